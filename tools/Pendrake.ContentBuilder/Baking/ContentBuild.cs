/*
 * Runs the whole bake under a lock that other runs on the same tree must wait for. Recipes go in
 * three waves, files, then bundles, then texts with digests, because each wave reads what the
 * earlier ones wrote. BakeStale runs in parallel those whose stamp or outputs are missing, and
 * KeepOnlyOutputs deletes whatever no current recipe made. Failures gather in a shared queue
 * instead of stopping the run, and the mirror is updated only when that queue is empty at the end.
 */
using System.Collections.Concurrent;
using Pendrake.ContentBuilder.Machines;

namespace Pendrake.ContentBuilder.Baking;

/// <summary>What a bake did: the sources it baked and those it could not.</summary>
internal sealed record BakeReport(IReadOnlyList<string> Baked, IReadOnlyList<SourceError> Errors);

/// <summary>One run that brings artifacts/content/ up to date with content/ and holds machine folders to their rules.</summary>
/// <param name="machineRules">The whole table unless a test of the baking asks for fewer.</param>
internal sealed class ContentBuild(string root, IReadOnlyList<MachineRule>? machineRules = null)
{
    private static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromMinutes(20);
    private static readonly TimeSpan TurnPollInterval = TimeSpan.FromMilliseconds(50);

    private readonly string content = Path.GetFullPath(Path.Combine(root, "content"));
    private readonly string artifacts = Path.GetFullPath(Path.Combine(root, "artifacts"));
    private readonly ConcurrentQueue<string> baked = [];
    private readonly ConcurrentQueue<SourceError> errors = [];

    public BakeReport Run(string? mirror = null)
    {
        var cache = Directory.CreateDirectory(Path.Combine(artifacts, RecipeBook.Cache)).FullName;
        // Held until Run returns, since the stamps and the staging folders are shared by all runs
        // on this tree.
        using var turn = WaitForTurn(Path.Combine(cache, "lock"));
        var stamps = new Stamps(Path.Combine(cache, "stamps"));
        var book = new RecipeBook(content, artifacts);

        var recipes = book.FileRecipes();
        BakeStale(recipes, stamps);
        // A failed recipe has no recorded outputs, so pruning now would delete its last good
        // files, and a bundle would be zipped from an incomplete folder.
        if (errors.IsEmpty)
        {
            KeepOnlyOutputs(RecipeBook.Staging, recipes, stamps);
            KeepOnlyOutputs(RecipeBook.ThemeStaging, recipes, stamps);
            KeepOnlyOutputs(RecipeBook.EventStaging, recipes, stamps);
            var bundles = book.BundleRecipes(recipes);
            BakeStale(bundles, stamps);
            recipes.AddRange(bundles);
            // Their ingredients are digests of what the others have just baked.
            var digested = book.DigestRecipes();
            BakeStale(digested, stamps);
            recipes.AddRange(digested);
            // The output folder is pruned last: before the bundles and digested texts join the
            // list, their files would look unwanted and be deleted.
            KeepOnlyOutputs(RecipeBook.Output, recipes, stamps);
            stamps.Compact(recipes);
        }

        // Checked on every run, since a rule reads several files and the defaults: a broken folder fails every build.
        foreach (var error in MachineCheck.Run(content, machineRules ?? MachineRules.All))
            errors.Enqueue(error);

        if (errors.IsEmpty && mirror is not null)
            FileTree.Mirror(Path.Combine(artifacts, RecipeBook.Output), mirror);
        return new(
            [.. baked.Order(StringComparer.Ordinal)],
            [.. errors.Distinct().OrderBy(error => error.Path, StringComparer.Ordinal)]);
    }

    private static FileStream WaitForTurn(string lockFile)
    {
        var deadline = DateTime.UtcNow + LongestWaitForTurn;
        while (true)
        {
            try
            {
                // FileShare.None makes opening fail while another run holds the file. Once the
                // deadline has passed the filter no longer matches, and the IOException reaches
                // the caller.
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(TurnPollInterval);
            }
        }
    }

    private void BakeStale(List<Recipe> recipes, Stamps stamps)
    {
        // Null means the recipe never ran or its fingerprint changed, so comparing with true bakes
        // it in that case as well as when an output file is missing.
        var stale = recipes.Where(recipe =>
            stamps.OutputsOf(recipe)?.All(file => File.Exists(Path.Combine(artifacts, file))) != true);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering each worker takes one recipe at a time, so a slow one does not hold
        // back others queued behind it.
        Parallel.ForEach(Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering), options, recipe =>
        {
            try
            {
                // Forgetting first means that a run killed halfway through writing leaves no valid
                // stamp, and the next run bakes this recipe again.
                stamps.Forget(recipe);
                // The list runs the lazy bake once and to its end, so a bake that throws writes
                // nothing and several folders share one result.
                var files = recipe.Bake().ToList();
                stamps.Record(recipe, [.. recipe.Folders.SelectMany(folder => files.Select(file => Write(folder, file)))]);
                baked.Enqueue(recipe.Source);
            }
            catch (Exception exception)
            {
                errors.Enqueue(SourceError.From(Path.Combine(content, recipe.Source), exception));
            }
        });
    }

    private string Write(string folder, BakedFile file)
    {
        Directory.CreateDirectory(Path.Combine(artifacts, folder));
        File.WriteAllBytes(Path.Combine(artifacts, folder, file.Name), file.Bytes);
        return $"{folder}/{file.Name}";
    }

    private void KeepOnlyOutputs(string folder, List<Recipe> recipes, Stamps stamps)
    {
        // Two sources may share an output: a.svg with transparency and a plain a.png in the same
        // folder both make a.png.
        var makers = recipes.SelectMany(recipe => stamps.OutputsOf(recipe) ?? [], (recipe, file) => (recipe, file))
            .ToLookup(made => made.file, made => made.recipe);
        foreach (var clash in makers.Where(made => made.Count() > 1))
        {
            var reason = $"{string.Join(" and ", clash.Select(recipe => recipe.Source))} both bake to {clash.Key}.";
            errors.Enqueue(new(Path.Combine(content, clash.Last().Source), 0, reason));
            // The file on disk may be from either maker, so both must bake again next time. The
            // lookup was filled before this, so the pruning below still keeps the file.
            foreach (var recipe in clash)
                stamps.Forget(recipe);
        }
        FileTree.Prune(Path.Combine(artifacts, folder), file => makers.Contains($"{folder}/{file}"));
    }
}
