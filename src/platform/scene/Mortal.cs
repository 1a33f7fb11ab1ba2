using System.Diagnostics.CodeAnalysis;

namespace Quillorant.Platform;

/// <summary>Something that can be destroyed while others still hold it.</summary>
public interface IMortal
{
    bool IsGone { get; }
}

public static class Mortal
{
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsGone: false };

    /// <summary>The thing itself, or null once it is gone.</summary>
    public static T? IfAlive<T>(this T? thing) where T : class, IMortal => thing is { IsGone: false } ? thing : null;
}
