using LastStanding.Engine.Preferences;
using LastStanding.Engine.Tests.PrefsWriter;

// Usage: <data folder>. Writes generation after generation; prints "ready" once the first one is on disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsWriter <data folder>");
    return 2;
}
var store = new PreferencesStore(args[0]);
bool announced = false;
for (int generation = store.GetInt(Generations.Key) + 1; ; generation++)
{
    Generations.Fill(store, generation);
    store.Save();
    if (announced) continue;
    Console.WriteLine("ready");
    announced = true;
}
