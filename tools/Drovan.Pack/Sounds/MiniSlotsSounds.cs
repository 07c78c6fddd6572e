using static Drovan.Pack.Synthesis.Instrument;

namespace Drovan.Pack.Sounds;

/// <summary>The mini slot machine's effects: lever, reels, stops, wins, the wheel and the prize cards.</summary>
internal sealed class MiniSlotsSounds : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        var sounds = catalogue.BuiltIn;
        sounds.Add("MiniSlots_Lever", new Sound { Room = 0.05f }
            .Slide(0, Wood, "C4", "G3", 0.06f)
            .Noise(0, 0.12f, 1800, 600, 0.35f)
            .Note(0.1f, Drum, "C3", 0.08f, 0.6f));

        // The reels' whirr: one bar that loops as long as they turn.
        sounds.Add("MiniSlots_Spin", new Sound { LoopSeconds = 0.48f, Room = 0, Peak = 0.4f }
            .Rhythm(0, 0.06f, "x x x x x x x x", (sound, at) => sound.Note(at, Wood, "G5", 0.03f, 0.5f))
            .Noise(0, 0.48f, 3000, 3000, 0.15f, swell: 0.2f));

        sounds.Add("MiniSlots_ColumnStop", new Sound { Room = 0.05f }
            .Note(0, Drum, "G3", 0.07f)
            .Note(0, Wood, "D5", 0.04f, 0.5f));

        sounds.Add("MiniSlots_Win", new Sound { Room = 0.25f }
            .Melody(0, Marimba, 0.08f, "C5 E5 G5 C6")
            .Repeat(10, 0.06f, (sound, at, coin) => sound.Note(0.32f + at, Chime, Pitch.Step(7 + (coin % 4)), 0.04f, 0.6f)));

        sounds.Add("MiniSlots_Epic_Win", new Sound { Room = 0.35f }
            .Melody(0, Brass, 0.11f, "G4 C5 E5 G5 - C6+G5+E5 - - -", 0.6f)
            .Melody(0, Bass, 0.33f, "C3 G2 C3", 0.7f)
            .Repeat(18, 0.05f, (sound, at, coin) => sound.Note(0.45f + at, Chime, Pitch.Step(7 + (coin % 5) + (coin / 6)), 0.04f, 0.5f))
            .Noise(0.45f, 0.9f, 7000, 5000, 0.12f));

        // The wheel plays from 1.6 s in: a wind-up that the machine skips, then ticks that slow to a halt.
        var roulette = new Sound { Room = 0.1f }.Noise(0, 1.6f, 400, 2400, 0.2f, swell: 0.9f);
        var tick = 1.6f;
        for (var step = 0; step < 40; step++)
        {
            roulette.Note(tick, Wood, step % 2 == 0 ? "A5" : "E5", 0.02f, 0.6f);
            tick += 0.06f + (step * step * 0.0002f);
        }

        sounds.Add("MiniSlots_Roulette", roulette);
        sounds.Add("select_red_card", new Sound().Slide(0, Sine, "E5", "B5", 0.08f).Note(0.06f, Bell, "E6", 0.12f, 0.5f));
        sounds.Add("rot_pim", new Sound { Room = 0 }.Note(0, Wood, "B5", 0.02f, 0.4f));
    }
}
