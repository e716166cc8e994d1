/*
 * Checks the GLSL text that ShaderSources gives for each ProgramKind, and that engine shaders and
 * vertex structs fit those programs. The source tests walk the whole enum, so a newly added kind
 * is tested at once and fails until it has sources. They look for marker strings in the text
 * rather than compile it, so renaming a define or the lighting function in a shader means changing
 * it here too.
 */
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
            // GLSL wants the version directive ahead of other code, so defines can only be put in
            // after it. The \n also fails a source with Windows line endings.
            Assert.StartsWith("#version 330\n", source.Value.Vertex, StringComparison.Ordinal);
            // Comparing the two flags checks both directions: masked kinds must have the define
            // and the others must not.
            Assert.Equal(ShaderSources.IsMasked(kind), source.Value.Fragment.Contains("#define MASKED", StringComparison.Ordinal));
        }
    }

    // The lighting functions sit in exactly the stage that lights: the vertex stage for the per-vertex programs.
    [Fact]
    public void LitProgramsLightInOneStageAndThePerVertexOnesPassTheLightOn()
    {
        foreach (ProgramKind kind in Enum.GetValues<ProgramKind>())
        {
            (string vertex, string fragment) = ShaderSources.For(kind)!.Value;
            bool perVertex = kind is ProgramKind.LitPerVertex or ProgramKind.LitMaskedPerVertex;
            Assert.Equal(perVertex, vertex.Contains("vec3 lightAt(", StringComparison.Ordinal));
            Assert.Equal(ShaderSources.IsLit(kind) && !perVertex, fragment.Contains("vec3 lightAt(", StringComparison.Ordinal));
            // Both stages need the define, because the vertex stage writes the light that the
            // fragment stage reads.
            Assert.Equal(perVertex, vertex.Contains("#define VERTEX_LIGHTING", StringComparison.Ordinal) && fragment.Contains("#define VERTEX_LIGHTING", StringComparison.Ordinal));
        }

        Assert.Equal(ProgramKind.LitMaskedPerVertex, ShaderSources.PerVertex(ProgramKind.LitMasked));
        Assert.Equal(ProgramKind.LitPerVertex, ShaderSources.PerVertex(ProgramKind.Lit));
        // A kind without a per-vertex twin comes back unchanged.
        Assert.Equal(ProgramKind.Unlit, ShaderSources.PerVertex(ProgramKind.Unlit));
    }

    // The light loop's length is fixed when a lit program is built, never past what the frame passes in.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void LitProgramsAreBuiltForAFixedNumberOfPointLights(int asked, int built)
    {
        foreach (ProgramKind kind in Enum.GetValues<ProgramKind>())
        {
            (string vertex, string fragment) = ShaderSources.For(kind, asked)!.Value;
            // The line end is part of the search, so that a count of 1 would not be found in 10.
            // Asking for 9 lights gives 4, the cap.
            string define = $"#define POINT_LIGHTS {built}\n";
            Assert.Equal(ShaderSources.IsLit(kind), vertex.Contains(define, StringComparison.Ordinal) && fragment.Contains(define, StringComparison.Ordinal));
            Assert.DoesNotContain("u_pointCount", vertex + fragment, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void EveryEngineShaderMapsToAProgramOfItsOwnKind()
    {
        foreach (Shader shader in Shader.All)
        {
            // Fallback here means that a shader kind has no program of its own.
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
        // A changed size would move every vertex after the first away from where the attributes
        // read it.
        Assert.Equal(24, Unsafe.SizeOf<StreamVertex>());
    }
}
