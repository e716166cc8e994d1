namespace Anvilory.Engine.Mathematics;

/// <summary>Gradient noise on a fixed permutation table, so results do not depend on the machine or a seed.</summary>
internal static class Noise
{
    private static readonly byte[] permutation = BuildPermutation();

    /// <summary>2D gradient noise mapped to [0, 1]; 0.5 at every integer lattice point.</summary>
    public static float Perlin2(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int xi = (int)fx & 255;
        int yi = (int)fy & 255;
        float xf = x - fx;
        float yf = y - fy;
        float u = Fade(xf);
        float v = Fade(yf);

        int aa = permutation[permutation[xi] + yi];
        int ab = permutation[permutation[xi] + yi + 1];
        int ba = permutation[permutation[xi + 1] + yi];
        int bb = permutation[permutation[xi + 1] + yi + 1];

        float x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float x2 = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        float n = Lerp(x1, x2, v);

        // The 2D range with these gradients is about [-1, 1].
        return Mathf.Clamp01((n + 1f) * 0.5f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle of 0..255 (xorshift with a constant seed), doubled to skip index wrapping.
        var table = new byte[512];
        var values = new byte[256];
        for (int i = 0; i < 256; i++)
        {
            values[i] = (byte)i;
        }

        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (values[i], values[j]) = (values[j], values[i]);
        }

        for (int i = 0; i < 512; i++)
        {
            table[i] = values[i & 255];
        }

        return table;
    }
}
