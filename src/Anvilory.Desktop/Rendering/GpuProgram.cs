using System.Runtime.InteropServices;
using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>A compiled program with its uniform locations looked up once each. Main (GL) thread only.</summary>
internal sealed unsafe class GpuProgram
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private int nextSlot;

    public GpuProgram(ProgramKind kind, uint id)
    {
        Kind = kind;
        Id = id;
    }

    public ProgramKind Kind { get; }

    public uint Id { get; }

    public int Location(string name)
    {
        if (!locations.TryGetValue(name, out int loc))
        {
            using Utf8Buffer text = name.ToUtf8Buffer();
            loc = Rlgl.GetLocationUniform(Id, text.AsPointer());
            locations[name] = loc;
        }

        return loc;
    }

    /// <summary>Makes the program current; texture slots start again from 0.</summary>
    public void Use()
    {
        Rlgl.EnableShader(Id);
        nextSlot = 0;
    }

    /// <summary>Starts another draw with the program already in use: its textures take the slots from the first again.</summary>
    public void Reuse() => nextSlot = 0;

    /// <summary>Texture slots the current draw has bound.</summary>
    public int SlotsUsed => nextSlot;

    public void SetFloat(string name, float value)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public void SetInt(string name, int value)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);
        }
    }

    public void SetVector3(string name, Vector3 value)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    public void SetVector4(string name, Vector4 value)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public void SetFloats(string name, ReadOnlySpan<float> values) => SetArray(name, values, ShaderUniformDataType.Float);

    public void SetVector3s(string name, ReadOnlySpan<Vector3> values) => SetArray(name, values, ShaderUniformDataType.Vec3);

    public void SetVector4s(string name, ReadOnlySpan<Vector4> values) => SetArray(name, values, ShaderUniformDataType.Vec4);

    /// <summary>Takes an engine (row-vector) matrix; GLSL multiplies column vectors, so it goes up transposed.</summary>
    public void SetMatrix(string name, in Matrix4x4 rowVector)
    {
        int loc = Location(name);
        if (loc >= 0)
        {
            Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(rowVector));
        }
    }

    /// <summary>Binds a texture to the next free slot for a sampler.</summary>
    public void SetTexture(string name, uint textureId)
    {
        int loc = Location(name);
        if (loc < 0)
        {
            return;
        }

        int slot = nextSlot++;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(textureId);
        Rlgl.SetUniform(loc, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    private void SetArray<T>(string name, ReadOnlySpan<T> values, ShaderUniformDataType type)
        where T : unmanaged
    {
        int loc = Location(name);
        if (loc < 0 || values.IsEmpty)
        {
            return;
        }

        fixed (T* p = &MemoryMarshal.GetReference(values))
        {
            Rlgl.SetUniform(loc, p, (int)type, values.Length);
        }
    }
}
