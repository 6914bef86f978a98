namespace Pendrake.Platform.Input;

/// <summary>The keys that mean something to a program; <see cref="Paste"/> is the system's chord for it.</summary>
public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Paste, G, M }

/// <summary>The keys that no text field took.</summary>
public static class Keyboard
{
    /// <summary>True throughout the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => World.Current.Input.WasPressed(key);
}
