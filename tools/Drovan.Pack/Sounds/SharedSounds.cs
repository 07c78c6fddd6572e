/*
 * Declares the interface, reward and match sounds of the built-in package as layered notes, slides
 * and noise. Catalogue.Discover creates the class and calls AddTo, which passes the package to
 * three helpers; rendering waits until the package is encoded. In a melody or rhythm each word
 * takes one step and a bar line takes none, so the start times of other layers are found by
 * counting steps. A name used twice in the package stops the build.
 */
using static Drovan.Pack.Synthesis.Instrument;

namespace Drovan.Pack.Sounds;

/// <summary>The effects that every part of the game uses.</summary>
internal sealed class SharedSounds : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        AddInterface(catalogue.BuiltIn);
        AddRewards(catalogue.BuiltIn);
        AddMatch(catalogue.BuiltIn);
    }

    private static void AddInterface(PackageContent sounds)
    {
        sounds.Add("Button Press Sound", new Sound { Room = 0 }
            .Slide(0, Sine, "G4", "E5", 0.025f)
            .Note(0, Wood, "C6", 0.02f, 0.4f));

        // The second slide starts on A5, where the first one ended, so the two are heard as one
        // rising call.
        sounds.Add("Private Chat Notification", new Sound()
            .Slide(0, Sine, "E5", "A5", 0.05f)
            .Slide(0.1f, Sine, "A5", "E6", 0.06f, 0.8f));

        // The bell enters with the last note: six steps of 0.1 s come before C6, which puts it at
        // 0.6 s.
        sounds.Add("Challenge Invitation", new Sound()
            .Melody(0, Marimba, 0.1f, "G5 E5 G5 . G5 E5 C6")
            .Note(0.6f, Bell, "C5+G5", 0.2f, 0.3f));
    }

    private static void AddRewards(PackageContent sounds)
    {
        // The bell doubles the second chime, which falls at 0.07 + 0.08 = 0.15 s.
        sounds.Add("Buy Item", new Sound()
            .Noise(0, 0.07f, 2500, 5000, 0.6f)
            .Note(0, Wood, "G4", 0.03f, 0.7f)
            .Melody(0.07f, Chime, 0.08f, "B5 E6+B6")
            .Note(0.15f, Bell, "E6", 0.1f, 0.5f));

        int[] coinSteps = [3, 6, 4, 7, 5, 8, 6, 4, 7];
        // Integer division lifts the pattern one step for every nine coins, and the remainder by
        // three makes the timing uneven. Coin 10 takes step 6 + 1 = 7, comes 0.012 s late and has
        // volume 0.75.
        sounds.Add("Collecting Chips", new Sound().Repeat(26, 0.065f, (sound, at, coin) =>
            sound.Note(at + coin % 3 * 0.012f, Chime, Pitch.Step(coinSteps[coin % coinSteps.Length] + coin / 9), 0.03f, 1 - coin / 40f)));

        // The bell run starts on the third brass chord, at 0.48 + 2 × 0.12 = 0.72 s.
        sounds.Add("Level Up", new Sound { Room = 0.3f }
            .Repeat(8, 0.055f, (sound, at, step) => sound.Note(at, Pluck, Pitch.Step(step + 2, 4), 0.1f, 0.6f))
            .Noise(0, 0.7f, 800, 7000, 0.15f, swell: 0.65f)
            .Melody(0.48f, Brass, 0.12f, "F4+A4+C5 G4+B4+D5 G4+C5+E5 - - - -", 0.4f)
            .Melody(0.72f, Bell, 0.09f, "C6 E6 G6 C7", 0.4f));

        sounds.Add("Level Up After Match", new Sound { Room = 0.3f }
            .Melody(0, Bell, 0.08f, "C5 G5 C6 D6 E6+G6")
            .Note(0.2f, Pad, "C4+G4+E5", 0.4f, 0.3f));
    }

    private static void AddMatch(PackageContent sounds)
    {
        // Both layers must fill the loop exactly: 16 steps of 0.1 s and 4 steps of 0.4 s each make
        // 1.6 s.
        sounds.Add("Search Player", new Sound { LoopSeconds = 1.6f, Room = 0.1f }
            .Melody(0, Wood, 0.1f, "C5 G5 E5 G5 D5 A5 E5 A5 | C5 G5 E5 G5 D5 G5 B4 G5")
            .Melody(0, Marimba, 0.4f, "C4 D4 C4 G3", 0.4f));

        sounds.Add("Match Matching", new Sound()
            .Slide(0, Drum, "C4", "C3", 0.08f, 0.7f)
            .Melody(0, Marimba, 0.09f, "E5+G5 G5+C6")
            .Note(0.09f, Bell, "E6", 0.1f, 0.5f));

        // The chord, the second drum hit and the noise meet on the fifth step, at 4 × 0.11 = 0.44
        // s.
        sounds.Add("Match Starting", new Sound { Room = 0.25f }
            .Melody(0, Brass, 0.11f, "G4 . G4 G4 C5+G4+E4 - - - -", 0.6f)
            .Rhythm(0, 0.11f, "x . . . x", (sound, at) => sound.Slide(at, Drum, "G3", "C3", 0.1f))
            .Noise(0.44f, 0.6f, 6000, 4000, 0.2f));

        sounds.Add("Your Turn", new Sound().Melody(0, Bell, 0.11f, "G5 C6"));

        // The clock asks for it again as soon as it has ended, so it is one exact second.
        sounds.Add("Time Running Out", new Sound { LoopSeconds = 1, Room = 0, Peak = 0.35f }.Melody(0, Wood, 0.5f, "E6 A5"));

        sounds.Add("Time Up", new Sound().Melody(0, Brass, 0.13f, "E4+A4 . A3+E4 - -"));

        // A piece landing in its cell: a knock of wood on plastic with a short rattle.
        sounds.Add("Moving Piece", new Sound { Room = 0.05f }
            .Slide(0, Drum, "A3", "D3", 0.05f, 0.6f)
            .Note(0, Wood, "E5", 0.03f, 0.8f)
            .Noise(0.01f, 0.05f, 3000, 1500, 0.25f)
            .Note(0.06f, Wood, "B5", 0.02f, 0.25f));

        // A line of four lights up.
        sounds.Add("Four", new Sound { Room = 0.25f }
            .Melody(0, Marimba, 0.07f, "C5 E5 G5 C6", 0.7f)
            .Note(0.28f, Bell, "E6+G6", 0.25f, 0.5f));

        // The layers meet on the final brass chord at 6 × 0.12 = 0.72 s, where the third bass
        // note, the chimes and the noise also begin. A new tempo must move them together.
        sounds.Add("Match Win", new Sound { Room = 0.3f }
            .Melody(0, Brass, 0.12f, "G4 C5 E5 G5 - E5 G5+E5+C5 - - - - -", 0.6f)
            .Melody(0, Bass, 0.36f, "C3 G2 C3 -", 0.7f)
            .Melody(0.72f, Chime, 0.07f, "C6 E6 G6 C7 G6 C7 E7", 0.4f)
            .Noise(0.72f, 0.9f, 7000, 5000, 0.15f));

        // Both piano lines have seven steps, so the last chord falls under A4 at 0.72 s.
        sounds.Add("Match Lose Tie", new Sound { Room = 0.3f }
            .Melody(0, Piano, 0.24f, "E5 D5 B4 A4 - - -")
            .Melody(0, Piano, 0.24f, "F3+C4 - G3+D4 A3+C4+E4 - - -", 0.45f));
    }
}
