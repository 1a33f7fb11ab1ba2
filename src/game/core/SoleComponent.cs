namespace Quillorant;

/// <summary>A component of which the scene keeps one, and which finds itself even if it is asked for before it is created.</summary>
public abstract class SoleComponent<T> : Component where T : SoleComponent<T>
{
    static readonly Lock syncRoot = new();
    static T? _main;

    protected static T Sole => _main.IfAlive() ?? LookUp();

    /// <summary>Called at creation. A second copy removes its own node, and is told that it isn't the one.</summary>
    protected bool ClaimSole()
    {
        _main = _main.IfAlive() ?? (T)this;
        if (_main != this)
            Node.Destroy();
        return _main == this;
    }

    static T LookUp()
    {
        lock (syncRoot)
            return _main = _main.IfAlive() ?? Stage.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }
}
