namespace Quillorant;

/// <summary>The game's tuning. Lengths are in board units and times in seconds, unless noted.</summary>
public sealed class ProjectParameters : Component
{
    public bool square_combination = true;
    public float chip_acceleration = 20;
    public float chip_max_velocity = 17;
    public float swap_duration = 0.2f;

    /// <summary>Minutes for one life to come back.</summary>
    public int refilling_time = 30;
    public int dailyreward_hour = 10;
    public int lifes_limit = 5;

    /// <summary>From the centre of one cell to the next.</summary>
    public float slot_offset = 0.7f;
    public float music_volume_max = 0.4f;
    public int ad_show_min_delay = 3;
    public string ios_AppID = "";
    public string sharedLink = "";
    public string fbAccessToken = "";
    public string fbHashTags = "";
    public List<SpinWheelReward> spinWheelRewards = [];
    public List<ComboFeedback.Feedback> feedbacks = [];

    public static ProjectParameters main { get; private set; } = null!;

    protected override void OnCreate() => main = this;
}
