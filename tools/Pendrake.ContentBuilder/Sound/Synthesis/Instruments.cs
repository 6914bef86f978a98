/*
 * Holds the table of instruments, each a home note with layers of partials, saws and noise under
 * one envelope. ScoreReader looks a track's instrument up here by name, and Performance later
 * calibrates and plays it. The helpers below the table build groups of layers: Modes from listed
 * values, Harmonics from bare levels, Wire from the physics of a string, and Clang from seeded
 * random numbers. They run while the table is being built, so each entry holds finished layers
 * that all its tracks share.
 */
namespace Pendrake.ContentBuilder.Sound.Synthesis;

/// <summary>The instruments that a score can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// The order is kept and shows in the message for an unknown instrument. An entry without a
    /// Release sounds for its Ring whatever the note's length, so it must state one: the default is
    /// infinite. With both, as in the piano, a note of 1 second lasts 1.25 and a long one is cut at
    /// 5. Levels set the balance within an entry, since Calibrate evens out the total; use Trim to
    /// place an instrument in the mix. The brass filter opens from the note's own frequency, as
    /// Blare starts at 0, and settles at three times that plus 1500.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Instrument> ByName = new OrderedDictionary<string, Instrument>
    {
        // Struck bars and bells. A pair of nearly equal partials beats, which gives metal its shimmer.
        ["bell"] = new("C5", [.. Modes((1, 1, 3), (1.003, .35, 2.6), (2, .55, 2), (2.006, .2, 1.8), (3.01, .3, 1.2),
            (4.17, .22, .8), (5.43, .14, .5), (6.8, .08, .3)), Mallet(5000, .3)]) { Ring = 2.6 },
        ["glock"] = new("C6", [.. Modes((1, 1, 1.8), (1.002, .2, 1.5), (2.76, .3, .5), (5.4, .14, .2), (8.93, .06, .08)),
            Mallet(7000, .3)]) { Ring = 1.6, Trim = -2 },
        ["musicbox"] = new("C6", [.. Modes((1, 1, 2), (1.002, .3, 1.8), (2, .14, .9), (3, .05, .5), (6.27, .2, .22)),
            Mallet(4000, .25)]) { Ring = 1.8, Trim = -1 },
        ["vibes"] = new("C5", [.. Modes((1, 1, 3.6), (1.008, .16, 3.6), (4, .22, .8), (10, .04, .2)), Mallet(1500, .2)])
            { Attack = .002, Release = .6, Ring = 3.5 },
        ["marimba"] = new("C5", [.. Modes((1, 1, .7), (3.98, .35, .16), (9.9, .08, .05)), Mallet(1800, .7)]) { Ring = 1 },

        // Strings that are plucked or hammered.
        ["harp"] = new("C4", [.. Wire(12, 1.7, 2.8, .3, 0), Mallet(1200, .2)]) { Attack = .002, Ring = 2.6 },
        ["pluck"] = new("C4", [.. Wire(20, 1.1, 1.8, .16, .00005), Mallet(2500, .3)]) { Release = .15, Ring = 2 },
        ["piano"] = new("C4", [.. Wire(16, 1.45, 5.5, .12, .0003), .. Wire(8, 1.3, 1.2, .12, .0003, 1.0012), Mallet(900, .5)])
            { Attack = .002, Release = .25, Ring = 5 },
        ["epiano"] = new("C4", [.. Modes((1, 1, 5), (1.004, .18, 4), (2, .42, 2.6), (3, .17, 1.5), (4, .08, .9), (5, .03, .6),
            (7.02, .09, .35), (14.1, .035, .12))]) { Attack = .003, Release = .22, Ring = 4.5 },
        ["bass"] = new("C2", [.. Modes((1, 1, 3.5), (2, .7, 2.2), (3, .38, 1.3), (4, .2, .8), (5, .1, .5), (6, .06, .3),
            (8, .03, .15)), Mallet(500, .5)]) { Attack = .005, Release = .1, Ring = 3.5, Trim = 2 },

        // Held for as long as the note lasts.
        ["brass"] = new("C4", new Saws(3, 12, (hertz, time) => hertz + (hertz * 2 + 1500) * Blare(time)) { Resonance = 1.1 })
            { Attack = .02, Release = .16, Vibrato = .07, Bend = (-.5, .025), Trim = -2 },
        ["strings"] = new("C4", new Saws(5, 16, (hertz, _) => 2200 + hertz * 2) { Resonance = .6 })
            { Attack = .12, Release = .5, Vibrato = .09, Trim = -4 },
        ["pad"] = new("C4", new Saws(5, 14, (hertz, time) => (600 + hertz * 1.5) * (1.3 - .5 * Math.Exp(-time))),
            new Partial(1, .4)) { Attack = .45, Release = 1.2, Trim = -4 },
        ["choir"] = new("C4", Formant(750, 1), Formant(1150, .6), Formant(2800, .25), new Partial(1, .35))
            { Attack = .2, Release = .6, Vibrato = .14, Trim = -4 },
        ["flute"] = new("C5", [.. Harmonics(1, .32, .14, .04, .02), new Noise(Pass.Band, 1600, .07),
            new Noise(Pass.Band, 2400, .4, .12)]) { Attack = .045, Release = .14, Vibrato = .13, Trim = -2 },
        ["organ"] = new("C4", [.. Harmonics(1, .75, .55, .3, 0, .16, 0, .12), .. Modes((2.004, .2, 60), (3, .4, .4))])
            { Attack = .008, Release = .08, Vibrato = .04, Trim = -3 },
        ["chip"] = new("C5", Harmonics(1, 0, .33, 0, .19, 0, .12, 0, .07, 0, .04)) { Attack = .003, Release = .05, Trim = -4 },
        ["sine"] = new("C5", Harmonics(1)) { Attack = .004, Release = .06, Trim = -2 },

        // Percussion.
        ["coin"] = new("E7", [.. Modes((1, 1, .38), (1.012, .5, .3), (1.59, .55, .26), (2.33, .5, .2), (2.92, .3, .14),
            (4.1, .2, .08)), new Noise(Pass.High, 6000, .6, .02)]) { Attack = .0003, Ring = .45, Trim = -6 },
        ["kick"] = new("A1", new Partial(1, 1, .38), new Partial(2, .2, .12), new Noise(Pass.Band, 900, .4, .02))
            { Ring = .4, Bend = (22, .022), Trim = 1 },
        ["snare"] = new("G3", [.. Modes((1, .7, .16), (1.72, .35, .1)), new Noise(Pass.Band, 3800, 1.5, .26) { Resonance = .5 }])
            { Ring = .3, Bend = (3, .012), Trim = -5 },
        ["clap"] = new("C5", Slap(0, .03), Slap(.011, .03), Slap(.023, .22)) { Ring = .28, Trim = -7 },
        ["hat"] = new("C5", new Noise(Pass.Band, 9500, 1, .08) { Resonance = 1.5 }) { Ring = .1, Trim = -17 },
        ["openhat"] = new("C5", [new Noise(Pass.Band, 9000, 1, .6) { Resonance = 1.5 }, .. Clang(16, 10, 24, .06, .5)])
            { Ring = .6, Trim = -14 },
        ["shaker"] = new("C5", new Noise(Pass.Band, 6500, 1, .13) { Resonance = 1.8 }) { Attack = .022, Ring = .15, Trim = -17 },
        ["crash"] = new("C5", [new Noise(Pass.Band, 7000, 1, 2.4), new Noise(Pass.Band, 3000, .6, .7),
            .. Clang(48, 1.5, 22, .03, 2)]) { Attack = .003, Ring = 2.2, Trim = -7 },
        ["tom"] = new("A2", [.. Modes((1, 1, .5), (1.59, .35, .22), (2.14, .2, .14)), Mallet(1200, .8)])
            { Ring = .6, Bend = (5, .04) },
        ["timpani"] = new("C3", [.. Modes((.62, .4, .25), (1, 1, 1.9), (1.5, .55, 1.4), (1.99, .35, 1), (2.44, .16, .6),
            (2.9, .08, .4)), new Noise(Pass.Low, 600, 1.5, .1)]) { Attack = .002, Ring = 1.8, Bend = (.6, .05) },
        ["gong"] = new("C3", [.. Modes((1, 1, 5), (1.012, .4, 5), (2.01, .5, 4)), .. Clang(40, 1.4, 22, .22, 3.6),
            Mallet(300, 1.5)]) { Attack = .008, Ring = 4.5, Bend = (.4, .5) },
        ["wood"] = new("A5", [.. Modes((1, 1, .09), (1.58, .4, .05), (2.63, .25, .03)), Mallet(2500, .7)])
            { Ring = .12, Trim = -7 },
        ["click"] = new("C7", new Partial(1, .4, .02), new Noise(Pass.Band, 2800, 1, .018) { Resonance = 2 })
            { Attack = .0002, Ring = .04, Trim = -15 },
        ["boom"] = new("A1", new Partial(1, 1, 1.3), new Noise(Pass.Low, 220, 4, 1.4), new Noise(Pass.Band, 700, .8, .35))
            { Attack = .002, Ring = 1.5, Bend = (16, .09), Trim = 2 },

        // Noise around the note's frequency, for sweeps.
        ["whoosh"] = new("C6", new Noise(Pass.Band, 1046, 1) { Resonance = 2.2 }) { Attack = .25, Release = .25, Trim = -4 },
        ["noise"] = new("C6", new Noise(Pass.Low, 1046, 1)) { Attack = .01, Release = .1, Trim = -4 },
    };

    /// <summary>
    /// Ratios need not be whole or above 1: the timpani has a mode at .62, below the note itself.
    /// The callers spread the sequence into their layers, so it is walked once.
    /// </summary>
    private static IEnumerable<ILayer> Modes(params (double Ratio, double Level, double Decay)[] modes) =>
        modes.Select(mode => new Partial(mode.Ratio, mode.Level, mode.Decay));

    /// <summary>
    /// A level's position is its harmonic number, so a 0 keeps the place of a silent one: the
    /// chip's 1, 0, .33 sounds harmonics 1 and 3. It returns an array because chip and sine pass it
    /// directly as the instrument's layers.
    /// </summary>
    private static ILayer[] Harmonics(params double[] levels) =>
        [.. levels.Select((level, index) => new Partial(index + 1, level))];

    /// <summary>A string set going at some fraction of its length; stiffness stretches its overtones.</summary>
    private static IEnumerable<ILayer> Wire(
        int count, double rollOff, double decay, double place, double stiffness, double tuning = 1) =>
        Enumerable.Range(1, count).Select(number => new Partial(
            tuning * number * Math.Sqrt(1 + stiffness * (number * number - 1)),
            Math.Sin(Math.PI * number * place) / Math.Pow(number, rollOff),
            decay / Math.Pow(number, .65)));

    /// <summary>The crowd of unrelated partials in a sheet of metal.</summary>
    private static IEnumerable<ILayer> Clang(int count, double lowest, double highest, double level, double decay)
    {
        // Seeded by the count, so an instrument gets the same crowd on each run, and changing the
        // count changes every partial as well as adding some. The two selections below run in
        // step, drawing a place and then a level for each partial. Turning the first into a list
        // would draw all places before the levels and so alter the sound.
        var dice = new Dice(count);
        // Each partial falls at random within its own slot of the range from 0 to 1, which
        // prevents large gaps. Places map to ratios by equal factors: for the open hat, from 10 to
        // 24, the middle lies near 15.5. The random level may be negative, which flips the
        // partial's phase. Higher partials are weaker, their weight falling from 1.3 to .3, and
        // die sooner, down to half the decay at the top.
        return Enumerable.Range(0, count).Select(index => (index + .5 + dice.Next() / 2) / count).Select(place => new Partial(
            lowest * Math.Pow(highest / lowest, place),
            level * dice.Next() * (1.3 - place),
            decay * (1 - place / 2)));
    }

    /// <summary>
    /// The short knock of the strike, laid over partials that ring on. Callers pick the band and
    /// level to suit, from 300 for the gong to 7000 for the glockenspiel sound.
    /// </summary>
    private static Noise Mallet(double hertz, double level) => new(Pass.Band, hertz, level, Decay: .025);

    /// <summary>
    /// The clap stacks three of these at 0, .011 and .023: the first two die quickly and the last,
    /// with a decay of .22, forms the tail.
    /// </summary>
    private static Noise Slap(double delay, double decay) => new(Pass.Band, 1400, 1, decay) { Resonance = 1.4, Delay = delay };

    /// <summary>
    /// The cutoff ignores both the note and the time, unlike that of the brass or strings. The
    /// choir's three bands therefore stay at 750, 1150 and 2800 while the pitch moves, which keeps
    /// its vowel the same across notes.
    /// </summary>
    private static Saws Formant(double hertz, double level) =>
        new(3, 18, (_, _) => hertz) { Pass = Pass.Band, Resonance = 5, Level = level };

    /// <summary>A horn opens up just after it speaks and then settles.</summary>
    private static double Blare(double time) => (1 - Math.Exp(-time / .03)) * (1 + .8 * Math.Exp(-time / .22));
}
