namespace Qest;

public enum ODeviceOrientation { Unknown = 0, Portrait = 1, Landscape = 7, Any = 8 }

/// <summary>Marks the object on which a store's own host would put its hooks.</summary>
public sealed class Platform : Component;
