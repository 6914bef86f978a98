using Pendrake.Platform.Audio;

namespace Pendrake.Game.Core.Audio;

/// <summary>Clips by their exact names.</summary>
public sealed class SoundDictionary : Dictionary<string, AudioClip>;

/// <summary>Carries a machine's or an event's own sounds on its root, where the sound manager finds them.</summary>
public sealed class MachineAudioComponent(SoundDictionary _machineSounds) : Component
{
    public SoundDictionary machineSounds => _machineSounds;
}
