using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Preferences;
using Stormwing.PrefsCrashWriter;

// Switches the preference file in args[0] between two states, flushing each, until it is killed.
var store = PreferenceFile.Open(args[0], new Logger());
var state = 'A';
var announced = false;
while (true)
{
    CrashStates.Fill(store, state);
    store.Flush();
    if (!announced)
    {
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        announced = true;
    }
    state = state == 'A' ? 'B' : 'A';
}
