using System.CommandLine;

var root = new RootCommand("Purrloft's development tools.");
return root.Parse(args).Invoke();
