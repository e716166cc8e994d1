namespace Anvilory.Framework.Sound.Sources;

/// <summary>What the source pool is built from: the source template, the object the sources live under and how many to make ahead.</summary>
public sealed record AudioSourcePoolModel(AudioSourceWrapper AudioSourceWrapperPrefab, GameObject SoundSceneObject, int StartPoolSize);
