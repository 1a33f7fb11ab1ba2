namespace Quillorant;

/// <summary>Holds the server's changes to the levels, and keeps them for runs without a network.</summary>
public sealed class RemoteLevelsData : Component
{
    public LevelsDataFromServer levelsDataFromServer = new();

    public static RemoteLevelsData main { get; private set; } = null!;

    /// <param name="p_dataFromServer">A download; empty for the document that is stored.</param>
    public void PopulatelevelsDataReceivedFromServer(string p_dataFromServer)
    {
        var document = p_dataFromServer == ""
            ? ServerJson.ReadStored<LevelsDataFromServer>(Stored.LevelOverrides)
            : Keep(p_dataFromServer);
        if (document == null)
            return;
        document.LevelFromWhereCanRemotlyChangeData = Stored.FirstOverriddenLevel.Value;
        levelsDataFromServer = document;
    }

    protected override void OnCreate()
    {
        main = this;
        Stored.FirstOverriddenLevel.Default(-1);
        EventsMngr.OnNewLevelsDataAvailable += PopulatelevelsDataReceivedFromServer;
        PopulatelevelsDataReceivedFromServer("");
    }

    static LevelsDataFromServer? Keep(string download)
    {
        if (!ServerJson.TryRead(download, out LevelsDataFromServer? document, out string problem))
        {
            Log.Error($"The server's level overrides are unreadable: {SrvManager.instance.Quote(problem)}");
            return null;
        }
        Stored.LevelOverrides.Set(download);
        Stored.LevelsVersion.Set(document.LevelsVersion);

        // Levels already reached keep the definitions that they were played with.
        Stored.FirstOverriddenLevel.Set(ProfileAssistant.main.local_profile.current_level + 1);
        return document;
    }
}
