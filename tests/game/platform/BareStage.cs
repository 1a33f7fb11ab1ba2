/*
 * Gives the platform tests a stage with a fixed seed on a test device, and small components to put
 * on it. A test spawns nodes, steps the stage and compares the diary, where Witness notes
 * life-cycle calls and messages with its node's name. xUnit makes a new instance for each test, so
 * stage and diary aren't shared.
 */
namespace Quillorant.Tests;

/// <summary>An empty stage, and a diary of what happens on it.</summary>
public abstract class BareStage : IDisposable
{
    protected BareStage() => Stage = new Stage(Device.Boot(), seed: 1);

    protected TestDevice Device { get; } = new();
    protected Stage Stage { get; }
    protected List<string> Diary { get; } = [];

    /// <summary>
    /// Runs after each test. An error left in the log fails the test, so one that expects errors
    /// must clear them. The stage goes first, so that errors from its end count too.
    /// </summary>
    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(Device.Log.Errors);
        GC.SuppressFinalize(this);
    }

    protected void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Stage.Step();
    }

    /// <summary>Checks what has happened since the last check.</summary>
    protected void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(", ", Diary));
        Diary.Clear();
    }

    protected Node Watched(string name) => new Node(name).With(new Witness(Diary));

    protected static Component Owner() => new Node("Owner").With(new HitArea()).Spawn().Get<HitArea>();

    protected sealed class Witness(List<string> diary) : Component, IReceiver
    {
        public bool Receive(string message, object? argument)
        {
            Note(message);
            return true;
        }

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        void Note(string what) => diary.Add($"{what} {Node.Name}");
    }

    protected sealed class EachStep(Action action) : Component
    {
        protected override void OnStep() => action();
    }
}
