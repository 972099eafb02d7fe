/*
 * Builds the root command from six verbs, parses the arguments against it and returns the invoked
 * verb's result as exit code.
 */
using System.CommandLine;

var root = new RootCommand("Purrloft's development tools.");
root.Add(Purrloft.Tools.SpritesVerb.Create());
root.Add(Purrloft.Tools.Pace.PaceVerb.Create());
root.Add(Purrloft.Tools.Gallery.GalleryVerb.Create());
root.Add(Purrloft.Tools.Bench.BenchVerb.Create());
root.Add(Purrloft.Tools.MonkeyVerb.Create());
root.Add(Purrloft.Tools.CalendarVerb.Create());
return root.Parse(args).Invoke();
