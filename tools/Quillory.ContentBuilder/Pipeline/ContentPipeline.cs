/*
 * Brings the output folder up to date with the steps. Run fingerprints the common inputs, then
 * calls Update for each step on a task of its own. Update compares the step's fingerprint with its
 * stamp and either skips the step or builds it in memory, saves the files and writes a new stamp.
 * Run gathers the outcomes, looks for paths made twice, and clears away leftovers when there are
 * no errors.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillory.ContentBuilder;

/// <summary>
/// Runs the steps whose inputs changed and deletes what no step makes any more. For each step a stamp file holds
/// the fingerprint of its inputs and then the paths of its outputs, one to a line.
/// </summary>
public sealed class ContentPipeline(ContentSources sources, string outputFolder, string stampFolder)
{
    /// <summary>Files whose change outdates every step.</summary>
    public IReadOnlyList<string> CommonInputs { get; init; } = [];

    public BuildReport Run(IEnumerable<IContentStep> steps)
    {
        Directory.CreateDirectory(outputFolder);
        Directory.CreateDirectory(stampFolder);
        var common = Fingerprint("", CommonInputs);
        // ToList starts every task before the first is waited for; without it the lazy query would
        // run the steps one after another. The outcomes keep the order of the steps.
        var outcomes = steps.Select(step => Task.Run(() => Update(step, common))).ToList()
            .ConvertAll(task => task.GetAwaiter().GetResult());

        var outputs = outcomes.SelectMany(outcome => outcome.Outputs).ToList();
        List<string> errors =
        [
            .. outcomes.SelectMany(outcome => outcome.Errors),
            .. outputs.CountBy(path => path).Where(made => made.Value > 1)
                .Select(made => $"{made.Key} is made by more than one step"),
        ];
        // A failed step reports no outputs, so deleting now would take its earlier files for
        // leftovers.
        if (errors.Count == 0)
        {
            DeleteAllBut(outputFolder, outputs);
            DeleteAllBut(stampFolder, outcomes.Select(outcome => outcome.Step));
        }

        return new BuildReport([.. outcomes.Where(outcome => outcome.Built).Select(outcome => outcome.Step)], errors);
    }

    private Outcome Update(IContentStep step, string commonFingerprint)
    {
        var stampFile = Path.Combine(stampFolder, step.Name);
        try
        {
            var fingerprint = Fingerprint(commonFingerprint, step.Inputs(sources));
            // The first line of the stamp must match and each listed output must still exist. An
            // empty stamp file fails the pattern, so its step is built again.
            if (File.Exists(stampFile) && File.ReadAllLines(stampFile) is [var stamped, .. var outputs]
                && stamped == fingerprint && outputs.All(path => File.Exists(Path.Combine(outputFolder, path))))
            {
                return new Outcome(step.Name, Built: false, outputs, []);
            }

            var output = new StepOutput();
            step.Build(sources, output);
            // Without a stamp, a run that is cut short between two files is repeated.
            File.Delete(stampFile);
            Save(output);
            // The stamp comes last, as it vouches for files that are already on disk.
            File.WriteAllLines(stampFile, [fingerprint, .. output.Files.Keys]);
            return new Outcome(step.Name, Built: true, [.. output.Files.Keys], []);
        }
        catch (Exception fault) when (fault is ContentException or FileNotFoundException or DirectoryNotFoundException)
        {
            // One exception may carry several faults, a line each. Exceptions of other types pass
            // through and end the run.
            return new Outcome(step.Name, Built: false, [], fault.Message.Split('\n'));
        }
    }

    private void Save(StepOutput output)
    {
        foreach (var (path, bytes) in output.Files)
        {
            // A file that comes out the same keeps its date, so the projects do not copy it again.
            var file = Path.Combine(outputFolder, path);
            if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, bytes);
            }
        }
    }

    private string Fingerprint(string seed, IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Seeding with the common fingerprint makes a change to a common input alter the
        // fingerprint of each step.
        hash.AppendData(Encoding.UTF8.GetBytes(seed));
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            // Name and length mark where each file begins and ends. Without them, "ab" and "c"
            // would hash like "a" and "bc", and a rename would go unnoticed.
            hash.AppendData(Encoding.UTF8.GetBytes($"\n{sources.NameOf(file)}\n{bytes.Length}\n"));
            hash.AppendData(bytes);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void DeleteAllBut(string folder, IEnumerable<string> keep)
    {
        // Full paths give both sides the same separators; output paths use forward slashes, which
        // the file system may not.
        var kept = keep.Select(path => Path.GetFullPath(Path.Combine(folder, path))).ToHashSet();
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!kept.Contains(Path.GetFullPath(file)))
            {
                File.Delete(file);
            }
        }
    }

    private sealed record Outcome(string Step, bool Built, string[] Outputs, string[] Errors);
}
