using Cluckshot;
using Cluckshot.Commands;

var root = GameCommand.Create();
root.Subcommands.Add(SaveCommand.Create());
return root.Parse(args).Invoke();
