namespace Qest.Utils;

/// <summary>Marks a node that must outlive a change of scene. The game has one scene, so the mark is enough.</summary>
public sealed class DontDestroyOnLoad : Component;
