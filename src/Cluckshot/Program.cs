using Cluckshot;

var root = GameCommand.Create();
// Sub-commands (save tools, …) are added here: root.Subcommands.Add(...);
return root.Parse(args).Invoke();
