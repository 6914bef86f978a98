namespace Pendrake.Platform.Audio;

/// <summary>The one ear that hears every source.</summary>
public static class AudioListener
{
    /// <summary>From 0 to 1. Sources play on while it is 0.</summary>
    public static float Volume
    {
        get => World.Current.Mixer.Volume;
        set => World.Current.Mixer.Volume = Maths.Clamp01(value);
    }
}
