namespace TinyTrials.Engine.Core;

/// <summary>While open, new components wait to wake until the outermost scope closes.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Lifecycle? lifecycle;

    internal BuildScope(Lifecycle lifecycle) => this.lifecycle = lifecycle;

    public void Dispose() => lifecycle?.EndBuild();
}
