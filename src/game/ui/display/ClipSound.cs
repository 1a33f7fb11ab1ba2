namespace Quillorant;

/// <summary>Plays the sound that a clip of its node names in a "Sound" event.</summary>
public sealed class ClipSound : Component, IReceiver
{
    public const string Message = "Sound";

    public bool Receive(string message, object? argument)
    {
        if (message != Message || argument is not string sound)
            return false;
        AudioAssistant.Shot(sound);
        return true;
    }
}
