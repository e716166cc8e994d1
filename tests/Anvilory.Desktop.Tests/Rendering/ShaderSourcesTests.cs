using System.Runtime.CompilerServices;
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ShaderSourcesTests
{
    [Fact]
    public void EveryProgramHasEmbeddedGlsl330Sources()
    {
        foreach (ProgramKind kind in Enum.GetValues<ProgramKind>())
        {
            var source = ShaderSources.For(kind);
            Assert.True(source.HasValue, $"{kind} has no embedded source");
            Assert.StartsWith("#version 330\n", source.Value.Vertex, StringComparison.Ordinal);
            Assert.Equal(kind == ProgramKind.LitMasked, source.Value.Fragment.Contains("#define MASKED", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void EveryEngineShaderMapsToAProgramOfItsOwnKind()
    {
        foreach (Shader shader in Shader.All)
        {
            Assert.NotEqual(ProgramKind.Fallback, ShaderLibrary.ProgramFor(shader.Kind));
        }
    }

    // Vertex streams go to the device as raw memory in these layouts.
    [Fact]
    public void UploadedStructsHaveTheLayoutTheVertexAttributesDeclare()
    {
        Assert.Equal(4, Unsafe.SizeOf<Color32>());
        var colour = new Color32(1, 2, 3, 4);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, System.Runtime.InteropServices.MemoryMarshal.AsBytes(new[] { colour }.AsSpan()).ToArray());
        Assert.Equal(24, Unsafe.SizeOf<StreamVertex>());
    }
}
