/*
 * Builds the save command tree: Create hangs show and set under one parent, and each subcommand's
 * action runs only on invocation, handing the parsed values on to SaveFileCommands.
 */
using System.CommandLine;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Commands;

/// <summary>
/// "save show FILE" and "save set FILE NAME=VALUE...": the command-line face of
/// <see cref="SaveFileCommands"/>, which holds the behaviour.
/// </summary>
public static class SaveCommand
{
    public static Command Create()
    {
        var save = new Command("save", "Inspect or change a save file (datos.dat or quest.dat).");
        save.Subcommands.Add(CreateShow());
        save.Subcommands.Add(CreateSet());
        return save;
    }

    private static Command CreateShow()
    {
        var file = new Argument<string>("FILE") { Description = "A game-state or quest save file." };
        var show = new Command("show", "Print every member of the save file as JSON, in file order.") { file };
        // Output goes to the invocation's own writers rather than straight to Console, so a caller
        // that configures others, as CommandLine.Run can, receives it.
        show.SetAction(result => SaveFileCommands.Show(
            result.GetRequiredValue(file), result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return show;
    }

    private static Command CreateSet()
    {
        var file = new Argument<string>("FILE") { Description = "The save file to change (created with new-game values if missing)." };
        // OneOrMore makes a bare "save set FILE" a parse error, so the action never sees an empty
        // list.
        var assignments = new Argument<string[]>("NAME=VALUE")
        {
            Description = "Members to change; VALUE is JSON as 'save show' prints it, e.g. coinsActual=500 or eggWarmersEgg=[0,-1,2].",
            Arity = ArgumentArity.OneOrMore,
        };
        // Arguments bind by position, so file must stay first: in "set datos.dat coinsActual=500",
        // the first token is FILE and the rest are assignments.
        var set = new Command("set", "Change members of a save file and rewrite it in the same format.") { file, assignments };
        set.SetAction(result => SaveFileCommands.Set(
            result.GetRequiredValue(file), result.GetRequiredValue(assignments),
            result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return set;
    }
}
