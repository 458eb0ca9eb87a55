/*
 * Finds the concrete IScenario types in this assembly by reflection, runs the one whose Name
 * equals the first argument, case included, and prints its members as one JSON object on standard
 * output.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Swarmbreaker.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// Creates each scenario even when only one runs, so constructors should stay cheap and names
// unique: ToDictionary throws on a duplicate.
var scenarios = typeof(Program).Assembly.GetTypes()
    .Where(t => typeof(IScenario).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IScenario)Activator.CreateInstance(t)!)
    .ToDictionary(s => s.Name, StringComparer.Ordinal);

// Exit code 2 tells a missing or unknown name from a finished run.
if (args.Length == 0 || !scenarios.TryGetValue(args[0], out var scenario))
{
    Console.Error.WriteLine("usage: bench SCENARIO");
    Console.Error.WriteLine("scenarios: " + string.Join(", ", scenarios.Keys.Order(StringComparer.Ordinal)));
    return 2;
}

var members = scenario.Run();
using var stream = new MemoryStream();
using (var json = new Utf8JsonWriter(stream))
{
    json.WriteStartObject();
    json.WriteString("scenario", scenario.Name);
    foreach (var (key, value) in members)
    {
        json.WritePropertyName(key);
        JsonSerializer.Serialize(json, value, value.GetType());
    }
    json.WriteEndObject();
}
Console.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
return 0;
