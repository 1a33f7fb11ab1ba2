/*
 * Holds two values whose order makes no difference when pairs are compared.
 */
namespace Tamsel.Utils;

/// <summary>Two values whose order doesn't matter to equality.</summary>
public record Pair<T>(T a, T b) where T : notnull
{
    public virtual bool Equals(Pair<T>? other) =>
        other is not null && ((a.Equals(other.a) && b.Equals(other.b)) || (a.Equals(other.b) && b.Equals(other.a)));

    /// <summary>
    /// A sum ignores order, so swapped pairs, equal above, also hash alike.
    /// </summary>
    public override int GetHashCode() => unchecked(a.GetHashCode() + b.GetHashCode());
}

public sealed record Pair(string a, string b) : Pair<string>(a, b);
