using System.CommandLine;
using Zelvendo.Server.Hosting;

// Ctrl-C cancels the command, which then has this long to refund the running games and stop.
var patience = TimeSpan.FromSeconds(30);
return await ServeCommand.Create().Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = patience });
