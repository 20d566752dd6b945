/*
 * Writes the four songs as data: a name, a tempo, a count of bars, then one track for each
 * instrument with a pattern string to a bar. In a drum string each character is a sixteenth of the
 * bar; in a pitched string spaces part the steps, "-" holds a note, "." rests and "+" stacks notes
 * into a chord. The tracks share no chord list, so a change of harmony has to be made in the same
 * bar of the bass, pad and melody strings. The number of strings in each track divides the song's
 * bar count evenly, and new tracks should keep to that.
 */
namespace Art.Sound;

/// <summary>The loops under the menus and each mode's play. Every one is longer than half a minute.</summary>
public static class Songs
{
    /// <summary>Bright and driving, for running across the rooftops: four on the floor in D major.</summary>
    public static readonly Song Rooftops = new(
        "rooftops",
        126,
        16,
        new Track(Instruments.Kick, 1f, "X...x...X...x...", "X...x...X...x...", "X...x...X...x...", "X...x...X...x.x."),
        new Track(
            Instruments.Clap,
            0.55f,
            "....X.......X...",
            "....X.......X...",
            "....X.......X...",
            "....X.......X.xx"
        )
        {
            Send = 0.3f,
        },
        new Track(Instruments.Hat, 0.65f, "o.xoo.xoo.xoo.xo"),
        new Track(
            Instruments.OpenHat,
            0.4f,
            "X...............",
            "................",
            "................",
            "..............x."
        ),
        new Track(
            Instruments.Bass,
            0.42f,
            "D2 . D3 . D2 . D3 D2 . D2 D3 . D2 . D3 .",
            "A1 . A2 . A1 . A2 A1 . A1 A2 . A1 . A2 .",
            "B1 . B2 . B1 . B2 B1 . B1 B2 . B1 . B2 .",
            "G1 . G2 . G1 . G2 G1 . G1 G2 . A1 . A2 ."
        )
        {
            Ducked = 0.45f,
        },
        new Track(
            Instruments.Pluck,
            0.28f,
            "D4 A4 F#4 A4 D5 A4 F#4 A4",
            "C#4 A4 E4 A4 C#5 A4 E4 A4",
            "B3 F#4 D4 F#4 B4 F#4 D4 F#4",
            "B3 G4 D4 G4 B4 G4 D4 G4"
        )
        {
            Send = 0.25f,
            Ducked = 0.3f,
        },
        new Track(Instruments.Pad, 0.1f, "D4+F#4+A4", "C#4+E4+A4", "B3+D4+F#4", "B3+D4+G4")
        {
            Send = 0.4f,
            Tail = 1.2f,
            Ducked = 0.6f,
        },
        new Track(
            Instruments.Lead,
            0.45f,
            ".",
            ".",
            ".",
            ".",
            "A4 - D5 - F#5 - E5 D5 - - A4 - B4 - D5 -",
            "E5 - - - C#5 - A4 - - - E5 - F#5 - E5 -",
            "D5 - - - B4 - F#4 - - - B4 - C#5 - D5 -",
            "B4 - - - D5 - G5 - - - F#5 - E5 - D5 -",
            "A5 - - - F#5 - D5 - - - F#5 - A5 - B5 -",
            "A5 - - - E5 - C#5 - - - E5 - F#5 - E5 -",
            "F#5 - - - D5 - B4 - - - D5 - F#5 - A5 -",
            "G5 - - - F#5 - E5 - D5 - - - . . . .",
            "A4 - D5 - F#5 - E5 D5 - - A4 - B4 - D5 -",
            "E5 - - - C#5 - A4 - - - E5 - F#5 - E5 -",
            "D5 - - - B4 - F#4 - - - B4 - C#5 - D5 -",
            "G5 - - - F#5 - E5 - D5 - - - . . . ."
        )
        {
            Send = 0.35f,
        }
    )
    {
        // The harmony goes round every four bars, on D, A, B minor and G, and the bass moves to A
        // for the last quarter of the fourth bar to lead back to D. Only the lead is written out
        // for all 16 bars: four of rest, then twelve of melody that cross the four-bar round three
        // times. Room is set once for the song, while Send is set track by track, and the kick,
        // hats and bass leave it out.
        Room = 0.5f,
    };

    /// <summary>Easy and warm, for the menus: soft drums with a lilt under slow chords and a bell.</summary>
    public static readonly Song Menu = new(
        "menu",
        90,
        12,
        new Track(Instruments.Kick, 0.7f, "X.......x.......", "X.......x.....x."),
        new Track(Instruments.Snare, 0.3f, "....o.......o...") { Send = 0.3f },
        new Track(Instruments.Hat, 0.22f, "x.o.x.o.x.o.x.oo"),
        new Track(
            Instruments.SubBass,
            0.6f,
            "F2 - - - - - F2 . C3 - - - A2 - - -",
            "E2 - - - - - E2 . B2 - - - G2 - - -",
            "D2 - - - - - D2 . A2 - - - F2 - - -",
            "C2 - - - - - C2 . G2 - - - E2 - - -"
        ),
        new Track(Instruments.Pad, 0.2f, "F3+A3+C4+E4", "E3+G3+B3+D4", "D3+F3+A3+C4", "C3+E3+G3+B3")
        {
            Send = 0.5f,
            Tail = 1.2f,
        },
        new Track(
            Instruments.Bell,
            0.2f,
            "C5 - - - A4 - - - . . G4 - A4 - - -",
            "B4 - - - G4 - - - . . E4 - G4 - - -",
            "A4 - - - F4 - - - . . E4 - F4 - - -",
            "E4 - - - G4 - - - . . . . . . . ."
        )
        {
            Send = 0.5f,
            Tail = 1.2f,
        }
    )
    {
        // Twelve bars at 90 beats a minute last 32 s, three rounds of the four chords. In each bar
        // the bass plays the root, then the fifth on step 8 and the third on step 12, as in F2,
        // C3, A2 under the first chord. Counting steps from 0, the notes and hits all start on
        // even steps, save the hat's last one on step 15.
        Swing = 0.25f,
        Room = 0.7f,
    };

    /// <summary>
    /// Must be declared before Ooze, which reads it while the static fields are being set; placed
    /// below, it would still be null when the track is built. The echo is added to each note's own
    /// signal, so it belongs to this instrument alone and not to the song's room.
    /// </summary>
    static readonly Instrument Drip = n => Instruments.Bell(n).Echo(0.5f, 0.45f, 0.5f);

    /// <summary>Slow and sticky, for the ooze: heavy toms, a deep bass and a bell that drips in the dark.</summary>
    public static readonly Song Ooze = new(
        "ooze",
        90,
        12,
        new Track(Instruments.Tom, 0.9f, "X.....x...X.....", "X.....x...X...x."),
        new Track(Instruments.Snare, 0.35f, "........X.......") { Send = 0.5f },
        new Track(Instruments.Hat, 0.15f, "..x...x...x...xo"),
        new Track(
            Instruments.SubBass,
            0.7f,
            "E2 - - - - - - - E2 - - - D2 - - -",
            "F2 - - - - - - - F2 - - - E2 - - -",
            "E2 - - - - - - - E2 - - - B1 - - -",
            "D2 - - - - - - - D2 - - - F#2 - - -"
        ),
        new Track(Instruments.Pad, 0.2f, "E3+G3+B3", "F3+A3+C4", "E3+G3+B3", "D3+F#3+A3") { Send = 0.6f, Tail = 1.2f },
        new Track(
            Drip,
            0.16f,
            "B4 . . . . . . . G4 . . . . . . .",
            ". . . . C5 . . . . . . . A4 . . .",
            "B4 . . . . . . . E5 . . . . . . .",
            ". . . . D5 . . . . . . . F#4 . . ."
        )
        {
            Send = 0.4f,
            Tail = 2.5f,
        }
    )
    {
        // The drips change places from bar to bar: steps 0 and 8 in the first and third strings, 4
        // and 12 in the second and fourth. The long rests between them leave the echoes room to be
        // heard, so added notes would soon blur them. Its Tail is 2.5, against 1.2 for the pad.
        Swing = 0.15f,
        Room = 0.8f,
    };

    /// <summary>Fast and tense, for the duel: rolling bass, snare rushes and horn stabs in A minor.</summary>
    public static readonly Song Duel = new(
        "duel",
        128,
        16,
        new Track(Instruments.Kick, 1f, "X..x..x.X..x..x.", "X..x..x.X..x.xx."),
        new Track(
            Instruments.Snare,
            0.55f,
            "....X.......X...",
            "....X.......X.oX",
            "....X.......X...",
            "....X...o.o.XxxX"
        )
        {
            Send = 0.3f,
        },
        new Track(Instruments.Hat, 0.4f, "xoxoXoxoxoxoXoxo"),
        new Track(
            Instruments.Bass,
            0.5f,
            "A1 A1 A2 A1 A1 A2 A1 A1 A2 A1 A1 A2 A1 A2 G1 G2",
            "A1 A1 A2 A1 A1 A2 A1 A1 A2 A1 A1 A2 A1 A2 C2 C3",
            "F1 F1 F2 F1 F1 F2 F1 F1 F2 F1 F1 F2 F1 F2 F1 F2",
            "E1 E1 E2 E1 E1 E2 E1 E1 E2 E1 E1 E2 G#1 G#2 B1 B2"
        ),
        new Track(
            Instruments.Brass,
            0.25f,
            "A4+C5+E5 - . A4+C5+E5 - . A4+C5+E5 - - - . . . . . .",
            ".",
            "F4+A4+C5 - . F4+A4+C5 - . F4+A4+C5 - - - . . . . . .",
            "E4+G#4+B4 - . E4+G#4+B4 - . E4+G#4+B4 - - - . . . . . ."
        )
        {
            Send = 0.3f,
        },
        new Track(
            Instruments.Lead,
            0.25f,
            ".",
            ".",
            ".",
            ".",
            "A5 - E5 - A5 - C6 - B5 - A5 - G#5 - E5 -",
            "A5 - - - - - - - . . . . E5 F5 G#5 B5",
            "C6 - B5 - A5 - E5 - F5 - E5 - D5 - C5 -",
            "B4 - - - E5 - - - G#5 - - - B5 - - -"
        )
        {
            Send = 0.3f,
        }
    )
    {
        // The bass groups its sixteenths as 3+3+3+3+2+2, and the brass stabs on steps 0, 3 and 6
        // fall on the first three of those groups and on kicks as well; move one and the others
        // must follow. The lead has eight strings, four of rest and four of melody, so it fits the
        // 16 bars twice. The G sharps in the fourth bar's bass and brass belong to the E chord
        // that pulls back to A minor.
        Room = 0.45f,
    };

    /// <summary>
    /// A new song has to be added here by hand, and declared above this line so that it exists when
    /// the list is made.
    /// </summary>
    public static IReadOnlyList<Song> All { get; } = [Rooftops, Menu, Ooze, Duel];
}
