using System.Globalization;
using Zelvendo.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return Runner.Run(args);
