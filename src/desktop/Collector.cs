using System.Runtime;

namespace Quillorant.Desktop;

/// <summary>Moves the full garbage collections, which can cost a frame, from play to the loading page.</summary>
static class Collector
{
    public static void OnShowPage(string page)
    {
        if (page == "Loading")
        {
            GC.Collect();
            GCSettings.LatencyMode = GCLatencyMode.LowLatency;
        }
        else if (page == "LevelList")
        {
            GCSettings.LatencyMode = GCLatencyMode.Batch;
        }
    }
}
