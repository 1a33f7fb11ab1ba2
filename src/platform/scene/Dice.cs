namespace Quillorant.Platform;

/// <summary>A seeded stream of random numbers that is the same on every system.</summary>
public sealed class Dice(ulong seed)
{
    ulong state = seed;

    /// <summary>The stream that decides the game.</summary>
    public static Dice Play { get; private set; } = new(0);

    /// <summary>The stream for looks and sounds, so that they never change the game.</summary>
    public static Dice Decoration { get; private set; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => Share(Next());

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)((long)max - min));

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>An index, each as likely as its share of the weights.</summary>
    public int Weighted(IReadOnlyList<int> weights)
    {
        int index = 0;
        for (int roll = Range(0, weights.Sum()); index < weights.Count - 1 && roll >= weights[index]; index++)
            roll -= weights[index];
        return index;
    }

    public ulong Next() => Scramble(state += 0x9E3779B97F4A7C15);

    /// <summary>A value from 0 to 1 that depends only on the key.</summary>
    internal static float ValueOf(ulong key) => Share(Scramble(key * 0x9E3779B97F4A7C15));

    internal static void Reset(int seed) => (Play, Decoration) = (new(Scramble((ulong)seed)), new(Scramble(~(ulong)seed)));

    static float Share(ulong bits) => (bits >> 40) / (float)0xFFFFFF;

    static ulong Scramble(ulong bits)
    {
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
