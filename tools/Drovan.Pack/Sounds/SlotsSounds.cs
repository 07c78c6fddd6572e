/*
 * Declares the slot machines' sounds for three kinds of package: the built-in one, one for the
 * lobby and one for each venue in Songs. AddTo visits them in that order, and Song and AddWins
 * turn a venue's instruments and notes into its loop and fanfares. A new row in Songs is enough to
 * give a venue its package, with music, reels, wins and bonus call. Nothing is rendered until the
 * packages are encoded.
 */
using static Drovan.Pack.Synthesis.Instrument;

namespace Drovan.Pack.Sounds;

/// <summary>
/// The slot machines' sounds: the reels, the spin button and the venue-bonus items come with the game; each venue's package
/// brings its music, its spin loop, its win fanfares from small to jackpot, and the bonus symbol's call; the lobby brings its music.
/// </summary>
internal sealed class SlotsSounds : IContentSource
{
    /// <summary>For each venue: its song's melody and accompaniment, their instruments and its tempo in seconds a step.</summary>
    private static readonly (string Venue, Instrument Lead, Instrument Back, float Step, string Melody, string Chords)[] Songs =
    [
        ("50sdinner", Piano, Bass, 0.15f,
            "C5 E5 G5 A5 G5 E5 C5 . | F5 A5 C6 A5 G5 E5 D5 . | C5 E5 G5 A5 G5 E5 C5 . | D5 G5 E5 C5 D5 . C5 .",
            "C3 G3 A3 G3 C3 G3 A3 G3 | F3 C4 D4 C4 F3 C4 D4 C4 | C3 G3 A3 G3 C3 G3 A3 G3 | G2 D3 E3 D3 C3 G3 C3 G3"),
        ("mine", Pluck, Bass, 0.16f,
            "G4 A4 C5 D5 C5 A4 G4 E4 | G4 A4 C5 E5 D5 C5 A4 . | E5 D5 C5 A4 C5 D5 E5 G5 | E5 D5 C5 A4 G4 . G4 .",
            "C3 . G2 . C3 . G2 . | A2 . E3 . A2 . E3 . | F2 . C3 . F2 . C3 . | G2 . D3 . C3 . G2 ."),
        ("egypt", Flute, Pad, 0.2f,
            "E5 - G5 A5 B5 - A5 G5 | E5 - D5 E5 G5 - - . | A5 - B5 D6 B5 - A5 G5 | E5 G5 A5 G5 E5 - - .",
            "E3+B3 - - - - - - - | D3+A3 - - - - - - - | A2+E3 - - - - - - - | E3+B3 - - - B2+E3 - - -"),
        ("atlantis", Marimba, Pad, 0.17f,
            "D5 F5 A5 F5 C6 A5 F5 D5 | C5 E5 G5 E5 A5 G5 E5 C5 | D5 F5 A5 C6 D6 C6 A5 F5 | G5 F5 D5 C5 D5 - - .",
            "D3+A3 - - - - - - - | C3+G3 - - - - - - - | A2+E3 - - - - - - - | G2+D3 - - - - - - -"),
        ("galaxy", Bell, Pad, 0.18f,
            "A5 E6 C6 E6 A5 E6 C6 E6 | G5 D6 B5 D6 G5 D6 B5 D6 | F5 C6 A5 C6 F5 C6 A5 C6 | E5 B5 G5 B5 E5 B5 G5 .",
            "A2+E3+C4 - - - - - - - | G2+D3+B3 - - - - - - - | F2+C3+A3 - - - - - - - | E2+B2+G3 - - - - - - -"),
    ];

    public void AddTo(Catalogue catalogue)
    {
        AddBuiltIn(catalogue.BuiltIn);
        // The lobby has its own package and bank, but its music is built by the same Song as the
        // venues', so its notes must also fill 32 steps.
        var lobby = catalogue.Package("slots-home-sound").SoundBank("slots-home-audio");
        lobby.Add("music", "Slots Lobby Song", Song(Pluck, Pad, 0.18f,
            "C5 E5 G5 E5 A5 G5 E5 D5 | C5 D5 E5 G5 A5 - G5 . | E5 G5 A5 C6 A5 G5 E5 G5 | D5 E5 C5 - - - - .",
            "C3+G3 - - - A2+E3 - - - | F2+C3 - - - G2+D3 - - - | C3+G3 - - - A2+E3 - - - | G2+D3 - - - C3+G3 - - -"));

        foreach (var (venue, lead, back, step, melody, chords) in Songs)
        {
            // The bank has the same name in each venue's package; only the package name tells them
            // apart, as in "slots-mine-sound". The clip names below start with the venue, because
            // sounds are stopped by name.
            var bank = catalogue.Package($"slots-{venue}-sound").SoundBank("slots-venue-audio");
            bank.Add("music", $"{venue} Song", Song(lead, back, step, melody, chords));
            // Eight ticks of 0.06 s fill the 0.48 s loop, so the ticking runs on evenly over the
            // seam. The lead's single note marks the start of each round.
            bank.Add("spins", $"{venue} Reels", new Sound { LoopSeconds = 0.48f, Room = 0, Peak = 0.3f }
                .Rhythm(0, 0.06f, "x x x x x x x x", (sound, at) => sound.Note(at, Wood, "E5", 0.02f, 0.5f))
                .Note(0, lead, "E4", 0.1f, 0.4f));
            AddWins(bank, venue, lead);
            bank.Add("bonusIcon", $"{venue} Bonus Symbol", new Sound { Room = 0.3f }
                .Melody(0, Chime, 0.07f, "E6 G6 C7")
                .Note(0.05f, lead, "C5+E5", 0.3f, 0.5f));
        }
    }

    /// <summary>
    /// Melody and chords must each have 32 steps, four bars of eight, or they no longer fit the
    /// loop: a step of 0.15 s gives 4.8 s. The rhythm has 16 steps of double length, so its noise
    /// falls on every fourth step of the melody.
    /// </summary>
    private static Sound Song(Instrument lead, Instrument back, float step, string melody, string chords) =>
        new Sound { LoopSeconds = step * 32, Room = 0.2f, Peak = 0.45f }
            .Melody(0, lead, step, melody, 0.7f)
            .Melody(0, back, step, chords, 0.45f)
            .Rhythm(0, step * 2, "x . x . x . x . | x . x . x . x .", (sound, at) => sound.Noise(at, 0.03f, 6000, 8000, 0.08f));

    /// <summary>From a small prize to the jackpot, each longer and fuller than the one before.</summary>
    private static void AddWins(SoundBankContent bank, string venue, Instrument lead)
    {
        // The bank keeps the order in which clips are added to a group, so these four calls must
        // stay in order from smallest to largest.
        bank.Add("wins", $"{venue} Small Win", new Sound().Melody(0, Chime, 0.07f, "C6 E6 G6"));
        // The coins start 0.2 s in, over the melody, and run through five pitches again and again:
        // coin 7 takes step 7 % 5 + 5 = 7.
        bank.Add("wins", $"{venue} Win", new Sound { Room = 0.25f }
            .Melody(0, lead, 0.1f, "C5 E5 G5 C6 - -", 0.7f)
            .Repeat(10, 0.07f, (sound, at, coin) => sound.Note(at + 0.2f, Chime, Synthesis.Pitch.Step(coin % 5 + 5), 0.04f, 0.5f)));
        // Brass and lead share a tempo and reach their last note together on the seventh step, at
        // 0.72 s.
        bank.Add("wins", $"{venue} Epic Win", new Sound { Room = 0.3f }
            .Melody(0, Brass, 0.12f, "G4 C5 E5 G5 - E5 G5+C5+E5 - - -", 0.6f)
            .Melody(0, lead, 0.12f, "C5 E5 G5 C6 - G5 C6 - - -", 0.5f)
            .Repeat(20, 0.06f, (sound, at, coin) => sound.Note(at + 0.5f, Chime, Synthesis.Pitch.Step(coin % 7 + 4), 0.04f, 0.45f)));
        // A bass step lasts two brass steps. The bell and the noise come in at 0.9 s, just ahead
        // of the final brass chord at 7 × 0.13 = 0.91 s, so a change of tempo must move them too.
        bank.Add("wins", $"{venue} Jackpot", new Sound { Room = 0.35f }
            .Melody(0, Brass, 0.13f, "C5 C5 C5 G5 - E5 G5 C6+E5+G5 - - - - -", 0.6f)
            .Melody(0, Bass, 0.26f, "C3 G2 C3 E3 G2 C3 -", 0.6f)
            .Melody(0.9f, Bell, 0.08f, "C6 E6 G6 C7 G6 C7 E7 C7", 0.4f)
            .Repeat(32, 0.05f, (sound, at, coin) => sound.Note(at + 0.6f, Chime, Synthesis.Pitch.Step(coin % 9 + 3), 0.04f, 0.4f))
            .Noise(0.9f, 1.2f, 7000, 5000, 0.12f));
    }

    /// <summary>
    /// These go into the same package as the other built-in sounds, so their names must differ from
    /// those too. The "new/" in some of them is simply part of the entry's name.
    /// </summary>
    private static void AddBuiltIn(PackageContent sounds)
    {
        sounds.Add("Stop Spin", new Sound { Room = 0.05f }
            .Slide(0, Drum, "A3", "E3", 0.06f, 0.8f)
            .Note(0, Wood, "A4", 0.03f, 0.6f));
        // Press and release are a pair: the noise of the press sweeps down, the slide of the
        // release goes up.
        sounds.Add("spin-button-press", new Sound { Room = 0 }.Note(0, Wood, "G4", 0.03f, 0.7f).Noise(0, 0.03f, 1500, 900, 0.3f));
        sounds.Add("spin-button-release", new Sound { Room = 0.1f }.Slide(0, Sine, "C5", "G5", 0.08f, 0.6f).Note(0.02f, Chime, "G6", 0.05f, 0.4f));
        // Eight ticks of 0.05 s fill the 0.4 s loop exactly.
        sounds.Add("new/Gear Rotate 1 Fast", new Sound { LoopSeconds = 0.4f, Room = 0, Peak = 0.3f }
            .Rhythm(0, 0.05f, "x x x x x x x x", (sound, at) => sound.Note(at, Wood, "D5", 0.02f, 0.5f)));
        string[] grades = ["C6 E6", "E6 G6", "G6 C7"];
        for (var grade = 0; grade < grades.Length; grade++)
        {
            // The grade counts from 0 but appears in the name from 1, twice. The marimba plays the
            // first chime note an octave lower by swapping the digit: "G6 C7" gives G5. A first
            // note outside octave 6 would not be lowered.
            sounds.Add($"new/Extra_Bonus-{grade + 1}_Collect Item{grade + 1}", new Sound { Room = 0.2f }
                .Melody(0, Chime, 0.06f, grades[grade])
                .Note(0, Marimba, grades[grade].Split(' ')[0].Replace("6", "5"), 0.1f, 0.5f));
        }

        // The slide is heard alone for 0.1 s before the bells climb over it, the last of them at
        // 0.1 + 3 × 0.07 = 0.31 s.
        sounds.Add("slots-home-select-venue", new Sound { Room = 0.25f }
            .Slide(0, Sine, "G4", "G5", 0.12f, 0.5f)
            .Melody(0.1f, Bell, 0.07f, "C6 E6 G6 C7", 0.6f));
    }
}
