/*
 * Builds the check command, which collects faults instead of stopping at the first. Files are
 * loaded one by one, those that bind are split into templates and assets, each is validated, and
 * then the rules run over the whole set. All of these steps go through Attempt, which turns
 * exceptions and logged warnings into fault lines. The exit code is 1 if there is any fault.
 */
using System.CommandLine;

namespace Pellwin.Tools;

/// <summary>Loads and binds every data file, and runs every validation and rule on it.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Report every fault in data/ with its file, line and reason.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var host = new HeadlessHost(ToolsApp.Options);
        List<string> faults = [];
        List<object> files = [];
        foreach (string path in Assets.Folder.Paths)
            Attempt(path, () => files.Add(Assets.LoadAny(path)));

        var data = new LoadedData([.. files.OfType<Template>()], [.. files.OfType<DataAsset>()]);
        foreach (var asset in data.Assets)
            Attempt(asset.Source, asset.OnEditorValidate);

        foreach (var template in data.Templates)
        {
            // Zip pairs each live component with its written form by position, so both lists must
            // keep the same order.
            foreach (var (component, written) in template.Prototype.FindAllInChildren<Component>(true).Zip(template.Components))
                Attempt(written.Source, component.OnEditorValidate);
        }

        // Rules are created by reflection and need a parameterless constructor. AddRange
        // enumerates inside Attempt, so a lazy rule that throws is caught here too.
        foreach (var type in typeof(CheckCommand).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IDataRule))))
            Attempt(type.Name, () => faults.AddRange(((IDataRule)Activator.CreateInstance(type)!).Check(data)));

        foreach (string fault in faults.Distinct())
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{files.Count} files loaded, {faults.Distinct().Count()} faults");
        return faults.Count == 0 ? 0 : 1;

        void Attempt(object where, Action action)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                faults.AddRange((exception as DataException)?.Faults ?? [$"{where}: {exception.Message}"]);
            }

            // The log is emptied after each action, failed or not, so that a warning is reported
            // under the place that caused it.
            faults.AddRange(host.TakeLog(LogLevel.Warning).Select(message => $"{where}: {message}"));
        }
    }
}
