namespace Anvilory.Engine.Audio;

/// <summary>What a backend voice plays at: linear volume 0..1, pitch as a rate multiplier, pan -1 (left) .. 1 (right).</summary>
public readonly record struct AudioVoiceParams(float Volume, float Pitch, float Pan, bool Loop, bool Paused);
