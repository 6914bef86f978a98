using Pendrake.Engine.Configuration;
using Pendrake.Engine.Sheets;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Machine.UI.Paytable;

namespace Pendrake.Game.Machine.Building;

/// <summary>Builds a machine's scene from its bundle: the one place where a machine's data becomes objects.</summary>
public sealed class MachineTemplate(AssetSource bundle, string name)
{
    /// <summary>The description and sheets read ahead, off the main thread; null until then, or when they cannot be read.</summary>
    Prepared? prepared;

    /// <summary>
    /// Reads the machine's description and sheets on a background thread, so that the frame that builds it need not, and
    /// calls back on a later frame. What cannot be read there is read again while building, which says what is wrong.
    /// </summary>
    public void Prepare(Action onDone)
    {
        // The game's files are read on the main thread; without them the build tells what is missing.
        var defaults = Resources.FindText(ComponentTuner.DefaultsFile);
        World.Current.Background.Run(() =>
        {
            try
            {
                var sheets = ReadSheets();
                RehearseEngine(sheets);
                var description = MachineDescription.Read(bundle);
                RehearseTuning(description, defaults);
                return new Prepared(description, sheets);
            }
            catch (Exception)
            {
                // Read again while building, where the fault is told.
                return null;
            }
        }, read =>
        {
            prepared = read;
            onDone();
        });
    }

    /// <summary>The machine under that parent; null, with the reason in the log, when its bundle is broken.</summary>
    public SlotMachine? TryInstantiate(IElement parent)
    {
        var root = new Node(name).Fill().Under(parent);
        try
        {
            var (description, sheets) = prepared ?? new Prepared(MachineDescription.Read(bundle), ReadSheets());
            return Template.Build(() => Build(root, description, sheets));
        }
        catch (Exception exception)
        {
            Log.Error($"The machine {name} cannot be built: {exception.Message}");
            root.Hidden().Destroy();
            return null;
        }
    }

    SlotMachine Build(Node root, MachineDescription description, ConfigAssetDictionary sheets)
    {
        var window = description.Reels;
        var machine = new SlotMachine(SymbolArtReader.Read(bundle, description), sheets);
        var view = machine.MachineView = new MachineView();
        var logic = new Node("Operations").Under(root);
        var winLayer = Clipped("Winning symbols", window, window.Overhang).Under(root);
        var tuner = new ComponentTuner(description, new MachineEffects(bundle, description), logic, winLayer);
        var paylines = tuner.Tuned(new AnimatedPaylineController());
        var title = Picture("title").At(y: description.Title.Y);
        var halo = bundle.Sprite("art/highlight");

        var (behind, front) = (new Node("Behind the reels"), new Node("Before the reels"));
        root.Add(
            view.BackdropLayer = new Node("Scenery").Add(Kit.Backdrop(bundle.Sprite("art/backdrop"))),
            Motes(),
            Picture("frame").At(y: description.Frame.Y),
            behind);
        var reels = Clipped("Reels", window, window.Peek).Under(root);
        for (var i = 0; i < window.Count; i++)
        {
            var holder = new Node("Symbols").Under(reels).At(window.XOf(i));
            var reel = tuner.Tuned(new SlotReel(machine, holder, () => SymbolView(halo)));
            view.Reels.Add(reel.Named($"Reel {i} ").Sized(window.Width, window.Height).At(window.XOf(i)));
        }
        // A reel's own node lies outside the clip, so that the glow of a tease can reach beyond the window.
        root.Add(paylines.At(y: window.Y), new Node("Reel windows").At(y: window.Y).Add(view.Reels));
        winLayer.BringToFront();
        root.Add(title, front);

        var sheen = new SheenAnimator(title);
        machine.PaytableTemplate = () => new PaytableLayout(machine, description).Build();
        root.With(
            machine, view, tuner.Queue(description.Operations), tuner.Tuned(new MachineAnimationController(paylines)),
            new MachineAudioComponent(ReadSounds()), tuner.Tuned(new MachineMusicController()), sheen);
        SlotGame.instance.SpinWinEvent.Subscribe(sheen, (_, _, _) => sheen.Sheen());
        tuner.Build(description.Components, new MachineStage(bundle, description, machine, root, behind, front));
        return machine;
    }

    static Node Clipped(string name, MachineDescription.ReelWindow window, float margin) =>
        new Clip().Named(name).Sized(window.TotalWidth + 2 * window.Overhang, window.Height + 2 * margin).At(y: window.Y).Node;

    static ReelSymbol SymbolView(Sprite haloArt)
    {
        var (image, halo) = (new Image(), Image.Of(haloArt).Hidden());
        return new ReelSymbol(image, halo).Add(halo, image);
    }

    Image Picture(string picture) => Image.Of(bundle.Sprite("art/" + picture));

    ParticleSystem Motes() => new ParticleSystem(bundle.Sprite("art/mote"))
    {
        Rate = 9, Prewarm = 5, Lifetime = (4, 7), Size = (16, 44), Direction = (60, 120), Speed = (20, 70), Spin = (-40, 40),
        AlphaOverLife = Kit.Twinkle,
    }.Fill();

    /// <summary>
    /// Makes an engine of the sheets once and throws it away, so that the code which reads them and builds the machine's
    /// features is compiled here, off the main thread: the first machine of a process, or the first with a feature, took
    /// 15 to 20 ms longer to start there. The machine's own engine is made when it starts, on a seed drawn in its turn.
    /// </summary>
    static void RehearseEngine(ConfigAssetDictionary sheets)
    {
        try
        {
            _ = new Engine.SlotMachine(SlotsConfig.LoadMain(sheets, new Engine.EngineContext(0)));
        }
        catch (Exception)
        {
            // What is wrong with the sheets is told when the machine's own engine is made of them.
        }
    }

    static void RehearseTuning(MachineDescription description, string? defaults)
    {
        if (defaults is null)
            return;
        try
        {
            ComponentTuner.Rehearse(description, defaults);
        }
        catch (Exception)
        {
            // What is wrong with the description is told as the machine is built.
        }
    }

    ConfigAssetDictionary ReadSheets() => ReadSheets(bundle);

    /// <summary>The sheets lie in "sheets/Set/_name.csv".</summary>
    internal static ConfigAssetDictionary ReadSheets(AssetSource bundle) => ConfigAssetDictionary.FromFiles(
        bundle.List("sheets").Select(path => (path.Split('/')[1], Path.GetFileNameWithoutExtension(path), bundle.Text(path))));

    sealed record Prepared(MachineDescription Description, ConfigAssetDictionary Sheets);

    SoundDictionary ReadSounds()
    {
        var sounds = new SoundDictionary();
        foreach (var sound in bundle.List("sounds").Select(path => Path.GetFileNameWithoutExtension(path)))
            sounds[sound] = bundle.Sound("sounds/" + sound);
        return sounds;
    }
}
