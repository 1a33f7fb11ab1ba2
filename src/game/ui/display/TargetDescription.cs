/*
 * Puts the opened level's goal and limit into words and numbers for labels. On enable,
 * TargetDescriptionDisplay translates one text for the goal and one for the limit, and Fill sets a
 * value into those that take one. The goal's amount comes from TargetDescriptionValues.AmountOf,
 * which that component also shows by itself. With no level opened, both leave their label as it
 * is.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>Says the level's goal and, on a second line, its limit.</summary>
public sealed class TargetDescriptionDisplay : Component
{
    public static List<string> RequriedLocalizationKeys() =>
    [
        .. Enum.GetNames<FieldTarget>().Select(target => "targetdescription_" + target),
        .. XelboLabel.RequriedLocalizationKeys(),
        .. Enum.GetNames<Limitation>().Select(limitation => "limitationdescription_" + limitation),
    ];

    protected override void OnEnable()
    {
        if (LevelProfile.main is { } level)
            Node.Get<Label>().Text = GoalOf(level) + "\n" + LimitOf(level);
    }

    /// <summary>
    /// The texts for Color and Jam don't pass through Fill, so a placeholder in them would be shown
    /// as it stands.
    /// </summary>
    static string GoalOf(LevelProfile level)
    {
        string text = Services.Localisation.Translate($"TargetDescription/targetdescription_{level.target}");
        // Jelly is counted by cell, so a cell with a jelly_level of 2 adds 1, not 2.
        int amount = TargetDescriptionValues.AmountOf(level);
        return level.target switch
        {
            FieldTarget.None => Fill("Target score", text, amount),
            FieldTarget.Jelly => Fill("Target jelly", text, amount),
            FieldTarget.Block => Fill("Target block", text, amount),
            FieldTarget.SugarDrop => Fill("Target sugar", text, amount),
            _ => text,
        };
    }

    /// <summary>
    /// Any limitation other than Moves has its limit written as a time.
    /// </summary>
    static string LimitOf(LevelProfile level)
    {
        string text = Services.Localisation.Translate($"LimitationDescription/limitationdescription_{level.limitation}");
        return level.limitation == Limitation.Moves
            ? Fill("Limitation move", text, level.limit)
            : Fill("Limitation time", text, Utils.ToTimerFormat(level.limit));
    }

    /// <summary>
    /// A text without a placeholder comes back unchanged, but one that asks for {1} fails, as only
    /// {0} has a value. The new error carries the step and the text, which point to the faulty
    /// translation.
    /// </summary>
    static string Fill(string step, string text, object value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException failure)
        {
            throw new InvalidOperationException($"{step}: {text}     error: {failure}", failure);
        }
    }
}

/// <summary>Shows how much the level's goal asks for, as "x12".</summary>
public sealed class TargetDescriptionValues : Component
{
    /// <summary>Read from the level's layout, so it holds before the board is built and after it is gone.</summary>
    public static int AmountOf(LevelProfile level) => level.target switch
    {
        FieldTarget.Jelly => level.slots.Count(cell => cell.jelly_level > 0),
        FieldTarget.Block => level.slots.Count(cell => cell.block_type == "Block"),
        FieldTarget.Color => level.countOfEachTargetCount.Sum(),
        FieldTarget.SugarDrop => level.targetSugarDropsCount,
        FieldTarget.Jam => level.slots.Count,
        _ => level.firstStarScore,
    };

    /// <summary>
    /// For a goal of None the label is left alone, though AmountOf would give the first star's
    /// score.
    /// </summary>
    protected override void OnEnable()
    {
        if (LevelProfile.main is { target: not FieldTarget.None } level)
            Node.Get<Label>().Text = FormattableString.Invariant($"x{AmountOf(level)}");
    }
}
