namespace Quillorant.Platform;

/// <summary>A value over the course of a clip, from share 0 at its start to 1 at its end.</summary>
public delegate float Curve(float share);

public static class Curves
{
    public static Curve Linear(float from, float to) => t => float.Lerp(from, to, t);

    /// <summary>Starts slowly and speeds up.</summary>
    public static Curve In(float from, float to) => t => float.Lerp(from, to, t * t);

    /// <summary>Starts fast and settles.</summary>
    public static Curve Out(float from, float to) => t => float.Lerp(to, from, (1 - t) * (1 - t) * (1 - t));

    /// <summary>Like <see cref="Out"/>, but goes a little too far first.</summary>
    public static Curve Overshoot(float from, float to) =>
        t => float.Lerp(from, to, 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f));

    /// <summary>Swings about a middle value.</summary>
    public static Curve Wave(float middle, float reach, float cycles = 1) => t => middle + reach * float.SinPi(2 * cycles * t);

    /// <summary>Eases from key to key, and holds the first and last values beyond them.</summary>
    public static Curve Keys(params (float Share, float Value)[] keys) => t =>
    {
        if (t <= keys[0].Share)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t >= keys[i].Share)
                continue;
            float u = (t - keys[i - 1].Share) / (keys[i].Share - keys[i - 1].Share);
            return float.Lerp(keys[i - 1].Value, keys[i].Value, u * u * (3 - 2 * u));
        }
        return keys[^1].Value;
    };
}
