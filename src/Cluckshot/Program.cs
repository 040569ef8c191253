/*
 * Attaches the save command to the game's root command before running it, whose result becomes the
 * exit code.
 */
using Cluckshot;
using Cluckshot.Commands;

var root = GameCommand.Create();
root.Subcommands.Add(SaveCommand.Create());
return CommandLine.Run(root, args, Console.Error);
