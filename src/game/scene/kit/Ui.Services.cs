namespace Quillorant.Scene;

static partial class Ui
{
    /// <summary>A button that is there only while there is a support address.</summary>
    public static Node MailButton(Action click, float size) => new Node("Mail").Sized(size).With(new EmailUs()).Add(Disc("mail", Hue.Blue, click, size));
}
