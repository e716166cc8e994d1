namespace Anvilory.Engine.Audio;

/// <summary>Interleaved float samples with their layout, as a decoder returns them.</summary>
internal sealed record DecodedAudio(float[] Data, int Samples, int Channels, int Frequency);
