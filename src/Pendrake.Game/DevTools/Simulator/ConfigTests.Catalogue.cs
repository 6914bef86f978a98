using Pendrake.Platform.Http;

namespace Pendrake.Game.DevTools.Simulator;

public sealed partial class ConfigTests
{
    /// <summary>What the check of one catalogue machine found.</summary>
    public enum MachineCheck { Checking, Downloading, Loads, Fails }

    /// <summary>One machine of the catalogue and what its check found, with the fault's words when it fails.</summary>
    public sealed record MachineResult(string Name, MachineCheck Check, string Words);

    readonly List<(MachineContext Machine, HttpRequest Request)> downloads = [];

    /// <summary>Counts the checks, so that the answers of an earlier one are dropped.</summary>
    int round;

    /// <summary>Every catalogue machine in catalogue order, with what its check found so far.</summary>
    public List<MachineResult> MachineResults { get; } = [];

    public bool CatalogueChecked => MachineResults.All(result => result.Check is MachineCheck.Loads or MachineCheck.Fails);

    /// <summary>
    /// Loads the whole sheets of every catalogue machine, as its machine is built from them, fetching the bundles that are
    /// not on the device first.
    /// </summary>
    public void CheckCatalogue()
    {
        var thisRound = ++round;
        downloads.Clear();
        MachineResults.Clear();
        foreach (var (index, machine) in MachineSheets.Catalogue.Index())
        {
            MachineResults.Add(new(machine.name, MachineCheck.Checking, "checking..."));
            if (machine.isOnDevice)
            {
                CheckSheets(machine, index, thisRound);
                continue;
            }
            MachineResults[index] = MachineResults[index] with { Check = MachineCheck.Downloading, Words = "downloading..." };
            var request = CacheManager.instance.downloadMachine(machine, () =>
            {
                if (thisRound == round)
                    CheckSheets(machine, index, thisRound);
            });
            downloads.Add((machine, request));
            request.Send();
        }
        ShowMachines();
    }

    void CheckSheets(MachineContext machine, int index, int thisRound) => MachineSheets.Load(machine, (sheets, problem) =>
    {
        if (thisRound != round || !this.Exists())
            return;
        if (sheets is null)
        {
            Found(index, MachineCheck.Fails, problem!);
            return;
        }
        try
        {
            var config = SimMachineList.InitSlotsConfig(sheets, seed: 0);
            Found(index, MachineCheck.Loads,
                $"loads: {sheets.Count} {Plural(sheets.Count, "set")}, {config.Features.Count} {Plural(config.Features.Count, "feature")}");
        }
        catch (Exception exception)
        {
            Found(index, MachineCheck.Fails, exception.Message);
        }
    });

    /// <summary>A download that ended without storing its bundle fails its machine's check.</summary>
    protected override void OnUpdate()
    {
        foreach (var (machine, request) in downloads.ToList())
        {
            // A finished request stores its bundle in its own answer, which may come after this frame.
            if (!request.IsDone || request.State == HttpState.Finished)
                continue;
            downloads.Remove((machine, request));
            var index = MachineResults.FindIndex(result => result.Name == machine.name);
            if (!machine.isOnDevice && index >= 0)
                Found(index, MachineCheck.Fails, "The bundle could not be downloaded: " + request.Failure);
        }
    }

    void Found(int index, MachineCheck check, string words)
    {
        MachineResults[index] = MachineResults[index] with { Check = check, Words = words };
        if (check == MachineCheck.Fails)
            Log.Warning($"The self-test finds a fault in {MachineResults[index].Name}: {words}");
        ShowMachines();
    }

    static string Plural(int count, string word) => count == 1 ? word : word + "s";
}
