namespace Quillorant;

/// <summary>A ground colour that spreads with destroyed pieces. It may change its kind, but never goes.</summary>
public sealed class Jam(Image sr, Sprite jamAsprite, Sprite jamBsprite) : Component
{
    /// <summary>The two kinds. Blasts spread either, but matches spread only the first.</summary>
    public const string A = "Jam A", B = "Jam B";

    public string type = "";

    public static void JamIt(Slot? slot, string jamType)
    {
        if (slot == null || jamType == "" || jamType == GetType(slot))
            return;
        slot.jam?.Node.Destroy();
        var jam = slot.Attach("Jam").Named(slot.NameFor("Jam")).Get<Jam>();
        jam.type = jamType;
        slot.jam = jam;
    }

    /// <summary>The kind of jam on a cell; empty for none.</summary>
    public static string GetType(Slot? slot) => slot?.jam?.type ?? "";

    protected override void OnStart()
    {
        sr.Sprite = type == B ? jamBsprite : jamAsprite;
        FieldAssistant.ShowEffect(type == B ? "JamSplatB" : "JamSplatA", Node.Position);
        AudioAssistant.Shot("WeedCreate");
    }
}
