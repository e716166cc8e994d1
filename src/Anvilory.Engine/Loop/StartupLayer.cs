namespace Anvilory.Engine.Loop;

/// <summary>
/// One assembly's part of the start-up. <see cref="Install"/> registers what survives engine resets (loaders,
/// templates, scenes, reset handlers) and must be safe to call again; <see cref="LoadTimeHooks"/> is the work due at
/// every start before the first scene loads (objects and listeners that a reset drops).
/// </summary>
public sealed record StartupLayer(string Name, Action Install, Action? LoadTimeHooks = null);
