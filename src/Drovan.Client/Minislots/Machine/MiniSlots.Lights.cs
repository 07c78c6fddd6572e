/*
 * Plays light patterns on the five title letters. TitleLights lights them all and starts a timer
 * that picks a show every sixteen seconds; RunShow turns the pick into a row of patterns. A
 * pattern schedules its own steps through At and returns its length, which Chain uses to start the
 * next one on time. The longest show lasts 4.8 seconds, so one is over before the next begins, and
 * every show ends with all letters lit.
 */
namespace Drovan.Client.Minislots;

/// <summary>A light pattern: given its time unit in milliseconds, it starts its steps and tells how long it lasts.</summary>
internal delegate int MiniSlotsIntIntDelegate(int a);

/// <summary>The five title letters, and the light show that plays on them every sixteen seconds.</summary>
internal sealed partial class MiniSlots
{
    public const int ShowEveryMillis = 16_000;
    public const int Shows = 8;

    private int lightsTimer = -1;
    /// <summary>
    /// Shows played since the last TitleLights, used as the seed of the next draw.
    /// </summary>
    private int state;

    private SceneObject[] Letters => [lightS, lightL, lightO, lightT, lightS2];

    /// <summary>The order of the shows is the same every time: each draw is seeded with the number of shows played.</summary>
    public void TitleLights()
    {
        Light(Letters, true);
        state = 0;
        // A machine reopened while closing comes through here again; without this, two timers
        // would play shows over each other.
        MyTimer.clearInterval(lightsTimer);
        lightsTimer = Every(ShowEveryMillis, () =>
        {
            RunShow(new Random(state).Next(Shows));
            state++;
        });
    }

    public void RunShow(int show)
    {
        // A pattern of no length: Chain runs it and goes on in the same call. It lights the
        // letters that InverseSequence has left dark.
        MiniSlotsIntIntDelegate appear = _ =>
        {
            Light(Letters, true);
            return 0;
        };
        MiniSlotsIntIntDelegate[] dels = show switch
        {
            0 => [Sequence, Blink],
            1 => [Alternate, InverseSequence, appear],
            2 => [InverseSequence, Blink],
            3 => [Sequence, InverseSequence, Sequence, InverseSequence, Sequence],
            4 => [InverseSequence, Sequence],
            5 => [CrossInverseSequence, CrossSequence],
            _ => [],
        };
        // The time unit for the pattern at the same index in dels; the two arrays must keep equal
        // lengths, or Chain reads past the end.
        int[] units = show switch
        {
            0 => [125, 300],
            1 => [300, 250, 0],
            2 => [300, 300],
            3 => [75, 75, 75, 75, 300],
            4 => [400, 100],
            5 => [500, 250],
            _ => [],
        };
        if (show >= 6)
        {
            MiniSlotsIntIntDelegate cross = show == 6 ? CrossSequence : CrossInverseSequence;
            // A cross pattern with unit 120 lasts 4 * 120 = 480 ms, so the five runs follow each
            // other without a gap, and the last ends at 2,400, when the closing pattern starts.
            for (var at = 0; at <= 1_920; at += 480)
                At(at, () => cross(120));
            At(2_400, () => (show == 6 ? (MiniSlotsIntIntDelegate)Blink : CrossSequence)(show == 6 ? 400 : 300));
            return;
        }

        Chain(dels, units, 0);
    }

    /// <summary>
    /// Three flashes of dark and light. The last lit step holds for one unit, hence six units for
    /// steps 0 to 5.
    /// </summary>
    public int Blink(int a)
    {
        Steps(a, (0, false), (1, true), (2, false), (3, true), (4, false), (5, true));
        return 6 * a;
    }

    public int Sequence(int a)
    {
        Light(Letters, false);
        for (var index = 0; index < 5; index++)
        {
            // A local for each round, so that the delayed action lights its own letter and does
            // not read an index that has moved on.
            var letter = Letters[index];
            At((index + 1) * a, () => Light([letter], true));
        }

        return 6 * a;
    }

    /// <summary>
    /// Starts lit and darkens from the last letter to the first, leaving the title dark; a show
    /// needs a lighting pattern after it.
    /// </summary>
    public int InverseSequence(int a)
    {
        Light(Letters, true);
        for (var index = 0; index < 5; index++)
        {
            var letter = Letters[4 - index];
            At((index + 1) * a, () => Light([letter], false));
        }

        return 6 * a;
    }

    public int CrossInverseSequence(int a)
    {
        Light(Letters, true);
        At(a, () => Light([lightS, lightS2], false));
        At(2 * a, () => Light([lightL, lightT], false));
        At(3 * a, () => Light([lightO], false));
        return 4 * a;
    }

    public int CrossSequence(int a)
    {
        Light(Letters, false);
        At(a, () => Light([lightO], true));
        At(2 * a, () => Light([lightL, lightT], true));
        At(3 * a, () => Light([lightS, lightS2], true));
        return 4 * a;
    }

    /// <summary>
    /// Odd steps light the first, third and fifth letters, even steps the other two. Step 7 darkens
    /// all and step 8 lights all, so with unit 300 it lasts 2,700 ms.
    /// </summary>
    public int Alternate(int a)
    {
        Light(Letters, false);
        for (var step = 1; step <= 6; step++)
        {
            var odd = step % 2 == 1;
            At(step * a, () =>
            {
                Light([lightS, lightO, lightS2], odd);
                Light([lightL, lightT], !odd);
            });
        }

        At(7 * a, () => Light(Letters, false));
        At(8 * a, () => Light(Letters, true));
        return 9 * a;
    }

    private void Chain(MiniSlotsIntIntDelegate[] patterns, int[] units, int index)
    {
        if (index >= patterns.Length)
            return;
        var length = patterns[index](units[index]);
        At(length, () => Chain(patterns, units, index + 1));
    }

    /// <summary>All letters lit or dark at each step, the first at once.</summary>
    private void Steps(int a, params (int Step, bool Lit)[] steps)
    {
        foreach (var (step, lit) in steps)
            At(step * a, () => Light(Letters, lit));
    }

    /// <summary>
    /// Zero runs at once instead of through a timer, so a pattern's first step takes hold before
    /// the call returns.
    /// </summary>
    private void At(int millis, Action action)
    {
        if (millis <= 0)
            action();
        else
            After(millis, action);
    }

    private static void Light(IEnumerable<SceneObject> letters, bool lit)
    {
        foreach (var letter in letters)
            MySprite.SetActive(letter, lit);
    }
}
