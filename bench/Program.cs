/*
 * Sets process-wide defaults, then lets Runner turn the arguments into an exit code.
 */
using System.Globalization;
using Zelvendo.Bench;
using Zelvendo.Engine.Sdl;

NativeHeap.KeepSmall();

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return Runner.Run(args);
