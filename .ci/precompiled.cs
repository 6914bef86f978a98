// Checks that every assembly of a built game carries native code for the system it was built for, and its native libraries too.
// Usage: dotnet run --file .ci/precompiled.cs -- FOLDER RID      (RID: win-x64, osx-arm64, linux-x64, ...)
using System.Reflection.PortableExecutable;

if (args is not [var folder, var runtime])
{
    Console.Error.WriteLine("usage: precompiled FOLDER RID");
    return 2;
}

// Precompiled code marks its system by folding a number into the machine field; Windows leaves the field alone.
Dictionary<string, ushort> systemMarks = new() { ["win"] = 0, ["osx"] = 0x4644, ["linux"] = 0x7B79 };
Dictionary<string, Machine> processors = new() { ["x64"] = Machine.Amd64, ["arm64"] = Machine.Arm64 };
const int ReadyToRunSignature = 0x00525452; // "RTR"

var parts = runtime.Split('-');
if (parts is not [var system, var processor] || !systemMarks.TryGetValue(system, out var mark)
    || !processors.TryGetValue(processor, out var machine))
{
    Console.Error.WriteLine($"unknown runtime {runtime}");
    return 2;
}

var expected = (ushort)((ushort)machine ^ mark);
var faults = new List<string>();
var assemblies = 0;

// A native library of another system is left over from a build for that system, and this one's may be missing beside it.
Dictionary<string, string> nativeExtensions = new() { ["osx"] = ".dylib", ["linux"] = ".so" };
foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
{
    if (nativeExtensions.FirstOrDefault(pair => pair.Value == Path.GetExtension(path)) is { Key: { } owner } && owner != system)
        faults.Add($"{Path.GetFileName(path)} is a native library for {owner}");
}

foreach (var path in Directory.EnumerateFiles(folder, "*.dll").Order(StringComparer.Ordinal))
{
    var name = Path.GetFileName(path);
    using var stream = File.OpenRead(path);
    using var reader = new PEReader(stream);
    var headers = reader.PEHeaders;
    var found = (ushort)headers.CoffHeader.Machine;
    if (headers.CorHeader is not { } cor)
    {
        // A native library: a Windows one names its processor plainly, and only Windows has them.
        if (system != "win")
            faults.Add($"{name} is a native library for win");
        else if (found != (ushort)machine)
            faults.Add($"{name} is a native library for machine 0x{found:X4}, not {machine}");
        continue;
    }

    assemblies++;
    var native = cor.ManagedNativeHeaderDirectory;
    if (native.Size == 0 || !headers.TryGetDirectoryOffset(native, out var offset)
        || reader.GetEntireImage().GetReader(offset, sizeof(int)).ReadInt32() != ReadyToRunSignature)
        faults.Add($"{name} holds no precompiled code");
    else if (found != expected)
        faults.Add($"{name} is precompiled for machine 0x{found:X4}, not 0x{expected:X4} ({runtime})");
}

if (assemblies == 0)
    faults.Add($"{folder} holds no assembly");
foreach (var fault in faults)
    Console.Error.WriteLine(fault);
Console.WriteLine(faults.Count == 0
    ? $"All {assemblies} assemblies in {folder} are precompiled for {runtime}."
    : $"{faults.Count} of the files in {folder} are not built for {runtime}.");
return faults.Count == 0 ? 0 : 1;
