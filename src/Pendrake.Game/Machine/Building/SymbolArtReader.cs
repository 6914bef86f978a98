using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Machine.Building;

/// <summary>Turns the symbols of a machine's description into their pictures and animated templates.</summary>
static class SymbolArtReader
{
    const string LandClip = "land";
    const string WinClip = "win";
    const string IdleClip = "idle";

    public static SymbolAssetDictionary Read(AssetSource bundle, MachineDescription machine)
    {
        var symbols = new SymbolAssetDictionary();
        foreach (var (name, symbol) in machine.Symbols)
        {
            var picture = symbol.Art is null ? null : bundle.Sprite(symbol.Art);
            symbols[name] = new MachineSymbolContext(name, picture, bundle.FindSprite(symbol.Art + "-blur") ?? picture)
            {
                Title = symbol.Title,
                SymbolSizeModifier = symbol.Size,
                AnimatedSymbol = symbol.Animated is { } puppet ? new(TemplateOf(puppet, bundle), puppet.HideOriginal) : new(null),
            };
        }
        return symbols;
    }

    static Track TrackOf(MachineDescription.PuppetTrack track) =>
        new(track.Part, track.Property, MachineDescription.CurveOf(track.Keys));

    static Func<SkeletalAnimatedSymbol> TemplateOf(MachineDescription.Puppet puppet, AssetSource bundle)
    {
        var parts = puppet.Parts.ConvertAll(part => (Part: part, Sprite: bundle.Sprite(part.Art)));
        var clips = puppet.Clips.Select(clip => new AnimationClip(clip.Key, clip.Value.ConvertAll(TrackOf))).ToList();
        SkeletalSymbolAction? ActionOf(string clip) =>
            puppet.Clips.ContainsKey(clip) ? new(clip, puppet.Clips.ContainsKey(IdleClip) ? IdleClip : null) : null;

        return () =>
        {
            var skeleton = new ClipPlayer(clips);
            var symbol = new SkeletalAnimatedSymbol(skeleton)
            {
                landingAction = ActionOf(LandClip),
                winningAction = ActionOf(WinClip),
                customActions = [.. puppet.Clips.Keys.Except([LandClip, WinClip, IdleClip]).Select(clip => ActionOf(clip)!)],
            }.With(skeleton);
            foreach (var (part, sprite) in parts)
            {
                Image.Of(sprite).Named(part.Name).At(part.X, part.Y)
                    .Pivoted(part.Pivot is [var x, var y] ? new Vector2(x, y) : Anchor.Centre)
                    .Under(part.Parent is null ? symbol.Node : symbol.Node.Find(part.Parent)!);
            }
            return symbol;
        };
    }
}
