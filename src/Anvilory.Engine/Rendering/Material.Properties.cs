/*
 * Typed property access for a material, with one map per value type, keyed by property id. Name
 * overloads only resolve the id and forward to the id overload. Writes compare with the stored
 * entry first and raise Version only when something differs, so code that watches Version sees no
 * change from repeated identical writes. Reads fall back when no entry exists, and the fallback
 * depends on the type. Because the maps are separate, a float and a colour under the same id do
 * not overwrite each other.
 */
namespace Anvilory.Engine.Rendering;

public sealed partial class Material
{
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => Set(floats, id, value);

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>The value set, else the shader's default, else 0.</summary>
    public float GetFloat(int id) => floats.TryGetValue(id, out float v) ? v : shader.TryGetDefaultFloat(id, out v) ? v : 0f;

    /// <summary>Integers are kept as floats, as the shaders read them.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>
    /// Shares the float entry of the same id, so SetFloat and SetInt overwrite each other. Whole
    /// numbers are exact up to 16777216; 16777217 would read back as 16777216.
    /// </summary>
    public void SetInt(int id, int value) => SetFloat(id, value);

    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>
    /// The cast truncates toward zero: a stored 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInt(int id) => (int)GetFloat(id);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => Set(colors, id, value);

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>The value set, else the shader's default, else transparent black.</summary>
    public Color GetColor(int id) => colors.TryGetValue(id, out Color v) ? v : shader.TryGetDefaultColor(id, out v) ? v : Color.Clear;

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, Vector4 value) => Set(vectors, id, value);

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    /// <summary>
    /// Gives the zero vector when nothing was set; shader defaults are consulted only for floats
    /// and colours.
    /// </summary>
    public Vector4 GetVector(int id) => vectors.GetValueOrDefault(id);

    public void SetMatrix(string name, Matrix4x4 value) => SetMatrix(Shader.PropertyToID(name), value);

    public void SetMatrix(int id, Matrix4x4 value) => Set(matrices, id, value);

    public Matrix4x4 GetMatrix(string name) => GetMatrix(Shader.PropertyToID(name));

    /// <summary>
    /// An unset matrix reads as identity rather than zero, so transforming by it leaves points
    /// where they are.
    /// </summary>
    public Matrix4x4 GetMatrix(int id) => matrices.TryGetValue(id, out Matrix4x4 m) ? m : Matrix4x4.Identity;

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int id, Texture? value)
    {
        // An absent id and a stored null are different states: the first SetTexture(id, null) adds
        // an entry and raises Version, a second one does nothing. Textures are compared by
        // reference, so another object counts as a change whatever its content.
        if (!textures.TryGetValue(id, out Texture? old) || !ReferenceEquals(old, value))
        {
            textures[id] = value;
            Version++;
        }
    }

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    /// <summary>The texture set, or null (also once that texture has been destroyed).</summary>
    public Texture? GetTexture(int id) => textures.TryGetValue(id, out Texture? t) && t.IsAlive() ? t : null;

    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(Shader.PropertyToID(name), scale);

    public void SetTextureScale(int id, Vector2 scale)
    {
        // Scale and offset share one vector, so the current one is read first to carry the offset
        // over. With offset (0.5, 0) stored, setting scale (2, 2) writes (2, 2, 0.5, 0).
        Vector4 st = GetTextureScaleOffset(id);
        Set(textureScaleOffsets, id, new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));

    public Vector2 GetTextureScale(int id)
    {
        Vector4 st = GetTextureScaleOffset(id);
        return new Vector2(st.X, st.Y);
    }

    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(Shader.PropertyToID(name), offset);

    public void SetTextureOffset(int id, Vector2 offset)
    {
        Vector4 st = GetTextureScaleOffset(id);
        Set(textureScaleOffsets, id, new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));

    public Vector2 GetTextureOffset(int id)
    {
        Vector4 st = GetTextureScaleOffset(id);
        return new Vector2(st.Z, st.W);
    }

    /// <summary>Scale in x, y and offset in z, w; (1, 1, 0, 0) when never set.</summary>
    public Vector4 GetTextureScaleOffset(int id) => textureScaleOffsets.TryGetValue(id, out Vector4 st) ? st : new Vector4(1f, 1f, 0f, 0f);

    /// <summary>Stores a copy of the values.</summary>
    public void SetFloatArray(string name, IReadOnlyList<float> values) => SetFloatArray(Shader.PropertyToID(name), values);

    public void SetFloatArray(int id, IReadOnlyList<float> values) => SetArray(floatArrays, id, values);

    public float[]? GetFloatArray(string name) => GetFloatArray(Shader.PropertyToID(name));

    /// <summary>
    /// Returns a clone, so editing the result does not alter the material; write it back with
    /// SetFloatArray. Null means never set, while an empty array means an empty list was set.
    /// </summary>
    public float[]? GetFloatArray(int id) => floatArrays.TryGetValue(id, out float[]? a) ? (float[])a.Clone() : null;

    public void SetColorArray(string name, IReadOnlyList<Color> values) => SetColorArray(Shader.PropertyToID(name), values);

    public void SetColorArray(int id, IReadOnlyList<Color> values) => SetArray(colorArrays, id, values);

    public Color[]? GetColorArray(string name) => GetColorArray(Shader.PropertyToID(name));

    public Color[]? GetColorArray(int id) => colorArrays.TryGetValue(id, out Color[]? a) ? (Color[])a.Clone() : null;

    public void SetVectorArray(string name, IReadOnlyList<Vector4> values) => SetVectorArray(Shader.PropertyToID(name), values);

    public void SetVectorArray(int id, IReadOnlyList<Vector4> values) => SetArray(vectorArrays, id, values);

    public Vector4[]? GetVectorArray(int id) => vectorArrays.TryGetValue(id, out Vector4[]? a) ? (Vector4[])a.Clone() : null;

    /// <summary>The stored values, for the backend's uniform upload.</summary>
    public IReadOnlyDictionary<int, float> Floats => floats;

    /// <summary>
    /// A live view of explicitly set colours only; shader defaults do not appear here, unlike in
    /// GetColor.
    /// </summary>
    public IReadOnlyDictionary<int, Color> Colors => colors;

    public IReadOnlyDictionary<int, Vector4> Vectors => vectors;

    /// <summary>
    /// Entries come unfiltered, so a value can be null or a destroyed texture, which GetTexture
    /// would turn into null.
    /// </summary>
    public IReadOnlyDictionary<int, Texture?> Textures => textures;

    public IReadOnlyDictionary<int, Matrix4x4> Matrices => matrices;

    /// <summary>
    /// These are the stored arrays, not clones as GetFloatArray gives. Treat the elements as
    /// read-only, since writing to one would leave Version unchanged.
    /// </summary>
    public IReadOnlyDictionary<int, float[]> FloatArrays => floatArrays;

    public IReadOnlyDictionary<int, Color[]> ColorArrays => colorArrays;

    public IReadOnlyDictionary<int, Vector4[]> VectorArrays => vectorArrays;

    /// <summary>
    /// A first write counts as a change even if the value equals what the getter already returned
    /// as a fallback. The default comparer treats NaN as equal to NaN, so setting a float to NaN
    /// repeatedly raises Version once.
    /// </summary>
    private void Set<T>(Dictionary<int, T> map, int id, T value)
    {
        if (!map.TryGetValue(id, out T? old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            map[id] = value;
            Version++;
        }
    }

    private void SetArray<T>(Dictionary<int, T[]> map, int id, IReadOnlyList<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Copied before the comparison, so the stored array is never the caller's own and later
        // edits to that list have no effect here.
        T[] copy = values.ToArray();
        // Length is part of the comparison: [1, 2] after [1, 2, 3] is a change, and the new array
        // replaces the old one whole.
        if (map.TryGetValue(id, out T[]? old) && old.AsSpan().SequenceEqual(copy))
        {
            return;
        }

        map[id] = copy;
        Version++;
    }
}
