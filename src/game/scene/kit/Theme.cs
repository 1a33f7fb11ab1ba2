namespace Quillorant.Scene;

/// <summary>One colour of the palette, from its outline to its highlight.</summary>
/// <param name="Name">As it appears in the names of sprites.</param>
sealed record Hue(string Name, Color Rim, Color Deep, Color Base, Color Light)
{
    public static Hue Red { get; } = Of("red", 0x7A0A2A, 0xC70F3A, 0xFF2F4E, 0xFF8088);
    public static Hue Green { get; } = Of("green", 0x0B5A24, 0x17962E, 0x45CF2F, 0xA8F55C);
    public static Hue Blue { get; } = Of("blue", 0x06246E, 0x1266E0, 0x22A4FF, 0x86DCFF);
    public static Hue Yellow { get; } = Of("yellow", 0x9A5A00, 0xF5B000, 0xFFDC1F, 0xFFF58A);
    public static Hue Purple { get; } = Of("purple", 0x370A72, 0x7422CF, 0xA53FF5, 0xD48FFF);
    public static Hue Orange { get; } = Of("orange", 0x8F2C00, 0xEB5400, 0xFF8410, 0xFFB64D);
    public static Hue Pink { get; } = Of("pink", 0x8E1252, 0xDB2A7E, 0xFF5CA3, 0xFFA3CC);
    public static Hue Gold { get; } = Of("gold", 0x8A4608, 0xE8920C, 0xFFC52E, 0xFFEE94);

    /// <summary>The candies' hues, by colour id.</summary>
    public static IReadOnlyList<Hue> Candies { get; } = [Red, Green, Blue, Yellow, Purple, Orange];

    static Hue Of(string name, uint rim, uint deep, uint middle, uint light) =>
        new(name, Color.Hex(rim), Color.Hex(deep), Color.Hex(middle), Color.Hex(light));
}

static class Theme
{
    /// <summary>Canvas units to one unit of the art, which is drawn for a window 720 pixels tall.</summary>
    public const float ArtScale = 610f / 720;

    public static Color Ink { get; } = Color.Hex(0x6B3A22);
    public static Color Shadow { get; } = Color.Hex(0x24123F);
    public static Color Sunlight { get; } = Color.Hex(0xFFD95A, 0.7f);
    public static Shade Cream { get; } = new(Color.White, Color.Hex(0xFFF1D2));

    public static TextStyle Heading { get; } = OnCream(21);
    public static TextStyle Body { get; } = OnCream(19) with { Wraps = true };

    public static TextStyle OnCream(float size) => new(size, Ink);

    /// <summary>Cream letters with a rim, for buttons, ribbons and badges.</summary>
    public static TextStyle On(Hue hue, float size) => new(size, Cream) { Outline = hue.Rim, OutlineWidth = 0.17f, Drop = 0.07f };
}
