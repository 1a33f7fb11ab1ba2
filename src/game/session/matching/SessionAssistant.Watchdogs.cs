namespace Quillorant;

public sealed partial class SessionAssistant
{
    const float StuckSeconds = 3;

    /// <summary>The last resort against a board that never comes to rest.</summary>
    IEnumerator AntifreezeRoutine()
    {
        var busy = Chip.busyList;
        while (true)
        {
            while (busy.Count == 0)
                yield return null;
            var (first, since) = (busy[0], eventCount);
            float patience = StuckSeconds;
            while (eventCount == since && busy.Count > 0 && busy[0] == first)
            {
                if (patience <= 0)
                {
                    RemoveStuckChips();
                    break;
                }
                yield return null;

                // On a large board a ladybird's flight, or a colour bomb's sweep, takes longer without anything being wrong.
                patience = busy.Exists(static chip => chip.IsAtWork) ? StuckSeconds : patience - Frame.Delta;
            }
        }
    }

    void RemoveStuckChips()
    {
        foreach (var chip in Chip.busyList.ToArray())
        {
            Log.Error($"The watchdog removed a stuck {chip.chipType} at {chip.slot?.coord.ToString() ?? "no cell"}.");
            if (chip is { logic: SugarChip, destroying: false })
                creatingSugarDropsCount++;
            chip.Node.DestroyNow();
        }
        swaping = false;
    }

    /// <summary>Weeds spread after every swap that cut none of them.</summary>
    IEnumerator IllnessRoutine()
    {
        int seen = Weed.lastWeedCrush = swapEvent;
        Weed.seed = 0;
        Func<bool> hasSwapped = () => swapEvent > seen;
        yield return Wait.Seconds(1);
        while (Weed.all.Count > 0)
        {
            yield return Utils.WaitFor(hasSwapped, 0.1f);
            seen = swapEvent;
            yield return UntilIdle(0.1f);
            if (Weed.lastWeedCrush < swapEvent)
                (Weed.seed, Weed.lastWeedCrush) = (swapEvent - Weed.lastWeedCrush, swapEvent);
            Weed.Grow();
        }
    }
}
