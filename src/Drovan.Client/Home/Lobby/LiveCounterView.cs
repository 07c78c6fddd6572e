namespace Drovan.Client.Home;

/// <summary>A number from the server with its caption. It is asked for ever less often, and appears with its first answer.</summary>
internal abstract class LiveCounterView : View
{
    private const int FirstPeriodSeconds = 3;
    private const int LongestPeriodSeconds = 1800;
    private const float FadeSeconds = 0.5f;

    public Label number = null!;
    public Label text = null!;

    private int timeToUpdate = FirstPeriodSeconds;

    /// <summary>The number on show; none until the first answer.</summary>
    private int? shownCount;

    // Made once: the counter asks again and again for as long as the lobby is open.
    private BasicDelegate? askAgain;
    private IntegerCallback? answered;

    /// <summary>The polling timer, -1 when none is armed.</summary>
    protected abstract int TimerId { get; set; }

    protected abstract string SingularTerm { get; }

    protected abstract string PluralTerm { get; }

    public void Init()
    {
        text.Term = PluralTerm;
        ActionTimer();
    }

    public void ResetTimer()
    {
        timeToUpdate = FirstPeriodSeconds;
        ActionTimer();
    }

    protected abstract void RequestCount(IntegerCallback callback);

    protected override void OnDestroy() => MyTimer.clearTimeout(TimerId);

    private void ActionTimer()
    {
        RequestCount(answered ??= OnOnlineCount);
        MyTimer.clearTimeout(TimerId);
        TimerId = MyTimer.setTimeout(askAgain ??= ActionTimer, timeToUpdate * 1000, persistent: false);
        timeToUpdate = Math.Min(timeToUpdate + 1, LongestPeriodSeconds);
    }

    /// <summary>An answer that repeats the number on show changes nothing.</summary>
    private void OnOnlineCount(int count)
    {
        if (IsDestroyed || count == shownCount)
            return;

        shownCount = count;
        number.Text = MyUtils.NumberToPoints(count);
        text.Term = count == 1 ? SingularTerm : PluralTerm;
        this.TweenAlpha(1, FadeSeconds);
    }
}
