using TinyTrials.Engine.Core;

namespace TinyTrials.Game.Toolkit;

/// <summary>One tag of an object pool: how many copies of which template are kept ready.</summary>
public sealed class Pool
{
    public int indexTag;
    public Template? prefap;
    public int size;
}
