namespace Pendrake.Platform.Services;

/// <summary>Facts that are kept to be read beside a crash report.</summary>
public interface ICrashKeys
{
    void Set(string key, string value);
}
