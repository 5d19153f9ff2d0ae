using Marksman.Engine;

// Saves in a loop until killed, so a test can kill it in the middle of a save.
// Each save pairs Counter with a Pad that starts with the same number: a file
// mixing two saves would show a mismatch. A second game on the same file says
// "not saving" and loops all the same, as a game would play on.
using var store = new JsonPreferenceStore(args[0]);
var counter = store.GetInt("Counter");
var filler = new string('#', 64 * 1024);
var announced = false;
while (true)
{
    counter++;
    store.SetInt("Counter", counter);
    store.SetString("Pad", $"{counter}|{filler}");
    store.Save();
    if (!announced)
    {
        Console.WriteLine(store.SavingEnabled ? "saving" : "not saving");
        announced = true;
    }
}
