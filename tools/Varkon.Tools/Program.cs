using System.CommandLine;
using Varkon.Tools;

return new RootCommand("Varkon's development tools.") { GalleryCommand.Create() }.Parse(args).Invoke();
