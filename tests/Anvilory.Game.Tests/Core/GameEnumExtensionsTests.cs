/*
 * Pins down the small extension methods on the game's enums: side clamping and rounding, sword
 * families, quality steps, gender lists and chest labels. Several tests cast raw numbers to enums,
 * so they fix the numeric values as well as the names, and renumbering a member breaks them. The
 * methods are called directly, without a host or shared state, so the tests do not depend on one
 * another.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Handles;


namespace Anvilory.Game.Tests.Core;

public class GameEnumExtensionsTests
{
    /// <summary>
    /// Right treats the clamp as an upper limit and Left as a lower one. With a clamp of 5, Right
    /// turns 7 into 5 but keeps 2, while Left turns 3 into 5 but keeps 8. A value equal to the
    /// clamp counts as unchanged.
    /// </summary>
    [Theory]
    [InlineData(MeshSide.Right, 5f, 5f, 5f, false)]
    [InlineData(MeshSide.Right, 7f, 5f, 5f, true)]
    [InlineData(MeshSide.Right, 2f, 5f, 2f, false)]
    [InlineData(MeshSide.Left, 3f, 5f, 5f, true)]
    [InlineData(MeshSide.Left, 5f, 5f, 5f, false)]
    [InlineData(MeshSide.Left, 8f, 5f, 8f, false)]
    public void ClampByXBoundsXFromTheSideAndKeepsYAndZ(MeshSide side, float x, float clamp, float expected, bool changed)
    {
        Vector3 result = side.GetClampByX(new Vector3(x, 2f, 3f), clamp, out bool isChanged);

        Assert.Equal(new Vector3(expected, 2f, 3f), result);
        Assert.Equal(changed, isChanged);
        // The plain float overload must agree with the vector one.
        Assert.Equal(expected, side.GetClampByX(x, clamp));
    }

    /// <summary>
    /// Floor drops the fraction toward zero, so -2.7 gives -2 where Math.Floor would give -3. Ceil
    /// rounds up, so 2.1 gives 3, -2.7 gives -2 and a whole 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(FloatRoundType.Floor, 2.7f, 2)]
    [InlineData(FloatRoundType.Floor, -2.7f, -2)]
    [InlineData(FloatRoundType.Floor, -1.5f, -1)]
    [InlineData(FloatRoundType.Ceil, 2.1f, 3)]
    [InlineData(FloatRoundType.Ceil, -2.7f, -2)]
    [InlineData(FloatRoundType.Ceil, 4f, 4)]
    public void RoundTruncatesOrRoundsUp(FloatRoundType type, float value, int expected)
    {
        Assert.Equal(expected, type.Round(value));
    }

    [Fact]
    public void SidedOperationsRefuseNoneWithTheArgumentName()
    {
        // The parameter name is part of what is checked, so renaming a parameter of these methods
        // breaks the test. The casts of 7 and 3 show that undefined values are refused as well as
        // None.
        Assert.Equal("side", Assert.Throws<ArgumentOutOfRangeException>(() => MeshSide.None.GetOpposite()).ParamName);
        Assert.Equal("side", Assert.Throws<ArgumentOutOfRangeException>(() => MeshSide.None.GetXRoundType()).ParamName);
        Assert.Equal("side", Assert.Throws<ArgumentOutOfRangeException>(() => ((MeshSide)7).GetClampByX(Vector3.Zero, 1f)).ParamName);
        Assert.Equal("roundType", Assert.Throws<ArgumentOutOfRangeException>(() => FloatRoundType.None.Round(1f)).ParamName);
        Assert.Equal("lootboxType", Assert.Throws<ArgumentOutOfRangeException>(() => ((LootboxType)3).GetRussian()).ParamName);
    }

    [Fact]
    public void SidesAreOppositeAndRoundTowardTheirBound()
    {
        Assert.Equal(MeshSide.Right, MeshSide.Left.GetOpposite());
        Assert.Equal(MeshSide.Left, MeshSide.Right.GetOpposite());
        Assert.Equal(FloatRoundType.Floor, MeshSide.Left.GetXRoundType());
        Assert.Equal(FloatRoundType.Ceil, MeshSide.Right.GetXRoundType());
    }

    /// <summary>
    /// The rows sit on the edges where the family changes: 16 to 17, 32 to 33 and 80 to 81. Numbers
    /// outside 1 to 80, negatives included, give None and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, SwordType.None)]
    [InlineData(1, SwordType.Sword)]
    [InlineData(16, SwordType.Sword)]
    [InlineData(17, SwordType.Axe)]
    [InlineData(25, SwordType.Pole)]
    [InlineData(32, SwordType.Pole)]
    [InlineData(33, SwordType.Sword)]
    [InlineData(76, SwordType.Axe)]
    [InlineData(80, SwordType.Pole)]
    [InlineData(81, SwordType.None)]
    [InlineData(-3, SwordType.None)]
    public void SwordTypeFollowsTheShapeSuffix(int shape, SwordType expected)
    {
        Assert.Equal(expected, ((ShapeType)shape).GetSwordType());
    }

    [Fact]
    public void EveryDesignBelongsToAFamily()
    {
        foreach (ShapeType shape in Enum.GetValues<ShapeType>().Where(s => s != ShapeType.None))
        {
            Assert.NotEqual(SwordType.None, shape.GetSwordType());
            // A new design's name must end in its family's name.
            Assert.EndsWith(shape.GetSwordType().ToString(), shape.ToString());
            // ShapeType and HandleType must keep equal names at equal numbers. A number missing
            // from HandleType would print as digits and fail here.
            Assert.Equal(shape.ToString(), ((HandleType)shape).ToString());
        }
    }

    /// <summary>
    /// Exclusive leads to None and None stays None, so code stepping upward comes to rest there.
    /// </summary>
    [Theory]
    [InlineData(CollectionSwordQuality.Simple, CollectionSwordQuality.Rare)]
    [InlineData(CollectionSwordQuality.Rare, CollectionSwordQuality.Exclusive)]
    [InlineData(CollectionSwordQuality.Exclusive, CollectionSwordQuality.None)]
    [InlineData(CollectionSwordQuality.None, CollectionSwordQuality.None)]
    public void QualitiesStepUpToNone(CollectionSwordQuality quality, CollectionSwordQuality next)
    {
        Assert.Equal(next, quality.GetNext());
    }

    [Fact]
    public void MenAreTheListedCustomersAndSkins()
    {
        int[] men = [2, 4, 6, 7, 8, 10];
        // The range runs past the listed numbers on both sides, so values such as -1 must answer
        // false and not throw.
        for (int i = -1; i <= 12; i++)
        {
            Assert.Equal(men.Contains(i), ((ClientType)i).IsMan());
        }

        int[] maleSkins = [1, 3, 5, 6];
        for (int i = -1; i <= 8; i++)
        {
            Assert.Equal(maleSkins.Contains(i), ((EmotionalHeadSkinType)i).IsMan());
        }
    }

    [Fact]
    public void LootboxLabelsAreRussian()
    {
        // The labels are compared exactly, including their capital letters.
        Assert.Equal("Нет", LootboxType.None.GetRussian());
        Assert.Equal("Простой", LootboxType.Simple.GetRussian());
        Assert.Equal("Большой", LootboxType.Big.GetRussian());
    }
}
