namespace Quillorant.Scene;

/// <summary>The objects that live for the whole run, in the order in which they are created and started.</summary>
static class Managers
{
    const string FirstGoods = "spoon:3;hand:3;shaker:3;finger:2;ladybird:3;rainbow:2;bombs:2;squareMatch:2";

    public static Node[] Build(GameSetup setup) =>
    [
        // Core
        Holding(new ProjectParameters { feedbacks = PraiseTable.Steps() }),
        Holding(new PrefsMngr()),
        Holding(new VYKOBJECT(), new Qest.Platform()),
        Holding(new ContentAssistant(Templates.All())),

        // The first page reads the profile and plays music, so these come before it.
        Holding(new ProfileAssistant { firstStartInventory = FirstGoods }),
        Holding(SoundTable.Build()),

        // Board
        Holding(new GameCamera(), new Camera()).At(0, 10).As(out Camera boardCamera),
        Holding(new FieldAssistant(), new AnimationAssistant(), new ControlAssistant { controlCamera = boardCamera }),

        // Levels and play
        new Node("Levels").Add([.. setup.Levels.Select(level => Holding(new Level(level.GetClone(level.levelID))))]),
        Holding(new SessionAssistant
        {
            chipInfos = PieceTables.Kinds(),
            blockInfos = PieceTables.Blockers(),
            combinations = PieceTables.Creations(),
            mixes = PieceTables.Mixes(),
        }),

        // Shop
        Holding(Goods.Shop(), new ContinuePacks()),

        // Pages
        Holding(new UIAssistant()),
        Holding(new ServiceAssistant(setup.Release)),

        // Server
        Holding(new SrvManager(setup.Release)),
        Holding(new RemoteLevelsData()),

        // Ads
        Holding(AdTable.Build(setup.Release.Ads), new Qest.Ads.AdsObjectMarker()),
        Holding(new VideoRewardAdsMngr()),

        // Reminders, the trusted clock and the daily wheel
        Holding(new Qest.Utils.Notifications.Notifications()),
        Holding(new Qest.Time.InternetTime(setup.Release.TimeServers is [] ? [OwnTimeServer.Address] : setup.Release.TimeServers)
        {
            _autoGetInternetTime = true,
            ntpHost = setup.Release.NtpHost,
        }),
        Holding(WheelPrizes.DailyManager()),
        SharePopup.Sharer(setup.Release),
    ];

    static Node Holding(params Component[] components) => new Node(components[0].GetType().Name).With(components);
}
