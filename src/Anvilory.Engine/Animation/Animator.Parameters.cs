/*
 * Keeps triggers, bools, integers and floats alike as floats in one table keyed by name hash, so
 * the name overloads hash their argument and then share Write and Read with the hash overloads.
 * Both call EnsureBound first; when it fails, a write is dropped and a read gives 0, without a
 * warning. The declared type matters only on writing.
 */
namespace Anvilory.Engine.Animation;

/// <summary>Parameter access of the animator, by name or by <see cref="StringToHash"/> hash. Unknown parameters warn once and read as 0.</summary>
public sealed partial class Animator
{
    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Write(StringToHash(name), name, 1f);

    public void SetTrigger(int hash) => Write(hash, null, 1f);

    public void ResetTrigger(string name) => Write(StringToHash(name), name, 0f);

    public void ResetTrigger(int hash) => Write(hash, null, 0f);

    public void SetBool(string name, bool value) => Write(StringToHash(name), name, value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Write(hash, null, value ? 1f : 0f);

    public bool GetBool(string name) => Read(StringToHash(name), name) != 0f;

    public bool GetBool(int hash) => Read(hash, null) != 0f;

    public void SetInteger(string name, int value) => Write(StringToHash(name), name, value);

    public void SetInteger(int hash, int value) => Write(hash, null, value);

    /// <summary>
    /// The cast drops any fraction, so a float parameter holding 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Read(StringToHash(name), name);

    public int GetInteger(int hash) => (int)Read(hash, null);

    public void SetFloat(string name, float value) => Write(StringToHash(name), name, value);

    public void SetFloat(int hash, float value) => Write(hash, null, value);

    public float GetFloat(string name) => Read(StringToHash(name), name);

    public float GetFloat(int hash) => Read(hash, null);

    /// <summary>
    /// Gives null for an unknown name, and unlike Read and Write it neither binds nor warns.
    /// </summary>
    private AnimatorParameter? Lookup(string name) => parametersByHash.GetValueOrDefault(StringToHash(name));

    private void Write(int hash, string? name, float value)
    {
        if (!EnsureBound())
        {
            return;
        }

        // The declaration is checked before storing; otherwise an unknown hash would gain a value
        // and later reads would find it without warning.
        if (!parametersByHash.TryGetValue(hash, out AnimatorParameter? parameter))
        {
            WarnOnce(hash, $"ANIMATOR: {Name} has no parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return;
        }

        // MathF.Round takes halves to the even number, so SetFloat with 2.5 on an Int parameter
        // stores 2, and 3.5 stores 4.
        values[hash] = parameter.Type == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    private float Read(int hash, string? name)
    {
        if (!EnsureBound())
        {
            return 0f;
        }

        if (!values.TryGetValue(hash, out float value))
        {
            WarnOnce(hash, $"ANIMATOR: {Name} has no parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return 0f;
        }

        return value;
    }
}
