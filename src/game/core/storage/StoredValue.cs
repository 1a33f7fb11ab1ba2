/*
 * Wraps one key of Services.Prefs in an object with a type. The base class handles what is the
 * same for all types, and the subclasses choose the getter and setter of the store. No value is
 * cached, so two handles for one key always agree. StoredDate builds on StoredText and keeps its
 * date as text through DateText.
 */
namespace Quillorant;

/// <summary>The value under one key of the main preference store. It reaches the disk with the store's next save.</summary>
abstract class StoredValue<T>(string key)
{
    public string Key => key;
    /// <summary>
    /// True for any stored value, even one equal to the default.
    /// </summary>
    public bool Exists => Services.Prefs.Has(key);
    public abstract T Value { get; }

    public abstract void Set(T value);

    /// <summary>
    /// Writes only if the key is missing, after which Exists is true. The absent value of a
    /// subclass, in contrast, is never written.
    /// </summary>
    public void Default(T value)
    {
        if (!Exists)
            Set(value);
    }

    public void Delete() => Services.Prefs.Delete(key);
}

/// <summary>
/// With 3 stored, Add(-5) stores 0. Add starts from the absent value if the key is missing, so a
/// default of -1 and Add(1) give 0.
/// </summary>
sealed class StoredInt(string key, int absent = 0) : StoredValue<int>(key)
{
    public override int Value => Services.Prefs.GetInt(Key, absent);

    public override void Set(int value) => Services.Prefs.SetInt(Key, value);

    /// <summary>Never goes below 0.</summary>
    public void Add(int amount) => Set(Math.Max(0, Value + amount));
}

sealed class StoredDouble(string key) : StoredValue<double>(key)
{
    public override double Value => Services.Prefs.GetDouble(Key);

    public override void Set(double value) => Services.Prefs.SetDouble(Key, value);
}

sealed class StoredFlag(string key, bool absent = false) : StoredValue<bool>(key)
{
    public override bool Value => Services.Prefs.GetBool(Key, absent);

    public override void Set(bool value) => Services.Prefs.SetBool(Key, value);
}

class StoredText(string key, string absent = "") : StoredValue<string>(key)
{
    public override string Value => Services.Prefs.GetString(Key, absent);

    public override void Set(string value) => Services.Prefs.SetString(Key, value);
}

sealed class StoredDate(string key) : StoredText(key)
{
    /// <summary>Null while the text is missing or unreadable.</summary>
    public DateTime? Date => DateText.TryRead(Value, out var date) ? date : null;

    /// <summary>
    /// The text has no fraction of a second and no time zone, so a date read back can differ
    /// slightly from the one given and has an unspecified kind.
    /// </summary>
    public void Set(DateTime date) => Set(DateText.Write(date));
}
