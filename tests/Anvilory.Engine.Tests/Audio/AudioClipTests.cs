/*
 * Checks AudioClip from decoding to unloading. Wav builds small files in memory for the FromBytes
 * tests, while others write into a temporary content root and load through Resources or FromFile.
 * The constructor creates that folder and the headless host, and Dispose removes them. The host
 * also matters for background loading, which completes only while its frames run.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Anvilory.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly string contentRoot = Path.Combine(Path.GetTempPath(), "anvilory-audio-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public AudioClipTests()
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, "Resources", "Sounds"));
        host = HeadlessHost.Start(new HeadlessOptions { ContentRoot = contentRoot });
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(contentRoot, recursive: true);
    }

    /// <summary>A stereo WAV of two frames: (-1, 0.5) and (0.25, ~1) in the given encoding.</summary>
    private static byte[] Wav(ushort format, int bits, bool extensible = false)
    {
        // Interleaved left and right values. The last stays just below 1 because signed integer
        // samples reach -1 but not +1.
        double[] values = { -1, 0.5, 0.25, 0.99999 };
        int bytesPer = bits / 8;
        var data = new byte[values.Length * bytesPer];
        for (int i = 0; i < values.Length; i++)
        {
            Span<byte> d = data.AsSpan(i * bytesPer, bytesPer);
            double v = values[i];
            switch (bits)
            {
                case 8:
                    // 8-bit samples are unsigned around 128: -1 becomes 0 and 0.5 becomes 192. The
                    // top value would round to 256 and wrap to 0 as a byte, so 1 is taken off to
                    // give 255.
                    d[0] = (byte)Math.Round(128 + (v * 128) - (v > 0.999 ? 1 : 0));
                    break;
                case 16:
                    // 0.99999 * 32768 rounds to 32768, one more than a short holds, hence the cap.
                    BinaryPrimitives.WriteInt16LittleEndian(d, (short)Math.Min(32767, Math.Round(v * 32768)));
                    break;
                case 24:
                    // Only the low three bytes are stored, lowest first; -1 is -8388608 and gives
                    // 00 00 80.
                    int i24 = (int)Math.Min(8388607, Math.Round(v * 8388608));
                    d[0] = (byte)i24;
                    d[1] = (byte)(i24 >> 8);
                    d[2] = (byte)(i24 >> 16);
                    break;
                default:
                    // Both encodings use 32 bits, so the format number decides between float and
                    // integer.
                    if (format == 3)
                    {
                        BinaryPrimitives.WriteSingleLittleEndian(d, (float)v);
                    }
                    else
                    {
                        BinaryPrimitives.WriteInt32LittleEndian(d, (int)Math.Min(int.MaxValue, Math.Round(v * 2147483648.0)));
                    }

                    break;
            }
        }

        // The extended header adds a 2-byte size field and the 22 bytes it announces to the basic
        // 16.
        int fmtSize = extensible ? 40 : 16;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Counts everything after this field: "WAVE", the format chunk, the LIST chunk with its
        // padding, and the data chunk. For plain 16-bit samples that is 4 + 24 + 10 + 16 = 54, in
        // a file of 62 bytes.
        w.Write(4 + 8 + fmtSize + 8 + 8 + 2 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(fmtSize);
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)2);
        w.Write(8000);
        w.Write(8000 * 2 * bytesPer);
        // Bytes in one frame of two channels, 4 for 16-bit samples.
        w.Write((ushort)(2 * bytesPer));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(3);
            // In the extended form the real encoding stands here, in the first two bytes of a
            // 16-byte field; the tag above only says to look further.
            w.Write(format);
            w.Write(new byte[14]);
        }

        // An unknown chunk before the data is skipped, padding byte included.
        w.Write("LIST"u8);
        // The size says 1 but two bytes follow, as chunks are padded to an even length. A reader
        // that skips just one would miss the next chunk's name.
        w.Write(1);
        w.Write(new byte[2]);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    [Theory]
    [InlineData(1, 8, false)]
    [InlineData(1, 16, false)]
    [InlineData(1, 24, false)]
    [InlineData(1, 32, false)]
    [InlineData(3, 32, false)]
    [InlineData(1, 24, true)]
    public void WavEncodingsDecodeToTheSameFloats(int format, int bits, bool extensible)
    {
        AudioClip clip = AudioClip.FromBytes("w", Wav((ushort)format, bits, extensible));
        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.Samples);
        Assert.Equal(8000, clip.Frequency);
        // Samples counts frames per channel, so two stereo frames fill four floats.
        var values = new float[4];
        Assert.True(clip.GetData(values, 0));
        // One 8-bit step is 1/128, about 0.008, so that format needs the wider margin.
        float tolerance = bits == 8 ? 0.01f : 0.0001f;
        float[] expected = { -1f, 0.5f, 0.25f, 1f };
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange(values[i], expected[i] - tolerance, expected[i] + tolerance);
        }
    }

    [Fact]
    public void BrokenFilesAreRefusedWithAClearError()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("x", "not audio at all"u8.ToArray()));
        byte[] adpcm = Wav(1, 16);
        // Byte 20 is the low byte of the format number, after the 12-byte file header and the
        // 8-byte chunk header.
        adpcm[20] = 2;
        Assert.Contains("Unsupported", Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("x", adpcm)).Message);
        // 30 bytes end inside the format chunk, whose body runs from byte 20 to 35.
        byte[] truncated = Wav(1, 16)[..30];
        Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("x", truncated));
    }

    [Fact]
    public void OggVorbisDecodes()
    {
        AudioClip clip = AudioClip.FromFile(Fixture("tone.ogg"));
        Assert.Equal(1, clip.Channels);
        Assert.Equal(11025, clip.Frequency);
        Assert.Equal(0.2f, clip.Length, 2);
        var values = new float[clip.Samples];
        clip.GetData(values, 0);
        float peak = values.Max(MathF.Abs);
        // Vorbis is lossy, so the peak is checked against a range rather than an exact value.
        Assert.InRange(peak, 0.3f, 0.7f);
    }

    [Fact]
    public void WrittenWavReadsBackThroughResources()
    {
        float[] samples = Enumerable.Range(0, 100).Select(i => MathF.Sin(i / 5f) * 0.8f).ToArray();
        WavWriter.Write(Path.Combine(contentRoot, "Resources", "Sounds", "blip.wav"), samples, 1, 22050);

        AudioClip? clip = Resources.Load<AudioClip>("Sounds/blip");
        Assert.NotNull(clip);
        Assert.Equal("blip", clip.Name);
        Assert.Equal(100, clip.Samples);
        Assert.Equal(AudioDataLoadState.Loaded, clip.LoadState);
        var back = new float[100];
        clip.GetData(back, 0);
        Assert.Equal(samples[37], back[37], 3);
        Assert.Same(clip, Resources.Load<AudioClip>("Sounds/blip"));
        Assert.Null(Resources.Load<AudioClip>("Sounds/none"));
    }

    [Fact]
    public void ABrokenResourceLoadsAsSilenceWithAWarning()
    {
        // The text begins like a WAV file but has no valid chunks. Loaded through Resources, it
        // yields an empty clip marked Failed, whereas FromBytes throws on bad data.
        File.WriteAllText(Path.Combine(contentRoot, "Resources", "Sounds", "bad.wav"), "RIFF....WAVEjunk");
        var warnings = new List<string>();
        void Capture(LogEntry e) => warnings.Add(e.Message);
        Log.MessageLogged += Capture;
        try
        {
            AudioClip? clip = Resources.Load<AudioClip>("Sounds/bad");
            Assert.NotNull(clip);
            Assert.Equal(0, clip.Samples);
            Assert.Equal(AudioDataLoadState.Failed, clip.LoadState);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        Assert.Contains(warnings, w => w.StartsWith("AUDIO: [bad] failed to load, using silence", StringComparison.Ordinal));
    }

    [Fact]
    public void UnloadedDataLoadsAgainInTheBackgroundAndFinishesOnTheMainThread()
    {
        string file = Path.Combine(contentRoot, "Resources", "Sounds", "long.wav");
        // 2000 interleaved values in two channels are 1000 frames, the count expected at the end.
        WavWriter.Write(file, new float[2000], 2, 22050);
        AudioClip clip = AudioClip.FromFile(file);
        Assert.True(clip.UnloadAudioData());
        Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
        Assert.False(clip.GetData(new float[4], 0));

        int finishedOn = 0;
        // Subscribed before loading starts, so the completion cannot be missed.
        clip.LoadFinished += _ => finishedOn = Environment.CurrentManagedThreadId;
        Assert.True(clip.LoadAudioData());
        Assert.Equal(AudioDataLoadState.Loading, clip.LoadState);
        // Runs frames until the state changes, and gives up after 10 s instead of hanging.
        Assert.True(host.RunUntil(() => clip.LoadState == AudioDataLoadState.Loaded, TimeSpan.FromSeconds(10)));
        Assert.Equal(MainThread.ManagedThreadId, finishedOn);
        Assert.Equal(1000, clip.Samples);
    }

    [Fact]
    public void GeneratedClipsRoundTripAndWrapAroundTheEnd()
    {
        AudioClip clip = AudioClip.Create("gen", 4, 1, 100, stream: false);
        Assert.Equal(0.04f, clip.Length, 5);
        // Writing starts at index 3: 0.1 lands there, 0.2 wraps to index 0, and 2 goes to index 1,
        // clamped to 1. Index 2 is untouched and stays 0.
        Assert.True(clip.SetData(new[] { 0.1f, 0.2f, 2f }, 3));
        var all = new float[4];
        clip.GetData(all, 0);
        Assert.Equal(new[] { 0.2f, 1f, 0f, 0.1f }, all);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", 10, 0, 100, false));
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, so callers leave out the second
    /// argument. Fixtures are read from the source tree, which must exist where the tests run.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);
}
