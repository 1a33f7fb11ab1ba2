namespace Quillorant;

/// <summary>A component of which the scene keeps one. It can be asked for even before it is created.</summary>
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
            _main = _main.IfAlive() ?? Stage.Find<T>();
        return _main ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }
}
