namespace Anvilory.Game.Core.Data;

// TODO: stand-ins until the engine's rendering model lands; delete this file and use Anvilory.Engine.Rendering then.
public sealed class Material : EngineObject
{
}

public sealed class Sprite : EngineObject
{
}
