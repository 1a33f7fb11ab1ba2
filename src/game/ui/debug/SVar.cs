namespace Quillorant;

/// <summary>Loose values for experiments. Nothing in the game reads or changes them.</summary>
public static class SVar
{
    public enum store { Editor, AppWorld, Play, Galaxy, Amazon, Windows, AppStore }

    public static int score, scoreMultiplier = 10;
    public static float superSpeed = 4;
    public static bool updateSuperSpeed, isGameStopped = true, isGameOver, isGamePaused, isKilled;
    public static int j = 14, i = 5;
    public static store Store;
    public static int gameStarted, playedTime;
    public static bool tapToPlayClicked;
}
