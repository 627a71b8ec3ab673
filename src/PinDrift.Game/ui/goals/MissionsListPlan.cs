namespace PinDrift.Game.UI.Goals;

/// <summary>
/// Where the missions list stands as it opens: the scroll position that brings the active mission into
/// view, and the run of rows that pop in around it.
/// </summary>
public static class MissionsListPlan
{
    /// <summary>Rows that pop in as the dialog opens: about what the list shows at once.</summary>
    public const int POP_IN_ROWS = 7;

    /// <summary>
    /// The vertical scroll position (1 the top, 0 the bottom) for <paramref name="count"/> missions with
    /// the active one at index <paramref name="active"/> (−1 when none): the list moves down a step for
    /// each mission past the third.
    /// </summary>
    public static float ScrollTarget(int count, int active)
    {
        // Five missions fill the view: there is nothing to scroll (and the step below would divide by 0).
        if (count == 5) return 0f;
        float target = (active - 1f - (count - 3f)) / (2f - (count - 3f));
        return Math.Clamp(target, 0f, 1f);
    }

    /// <summary>The first of the rows that pop in: the top three rows stay put above the active one.</summary>
    public static int FirstPoppedRow(int count, int active)
    {
        int first = active < 3 ? 0 : active > count - 4 ? count - POP_IN_ROWS : active - 3;
        // A ladder shorter than the run pops in all of its rows.
        return Math.Max(0, first);
    }
}
