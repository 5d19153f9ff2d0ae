namespace Marksman.Engine.Tests.Storage;

// Reads a key through every typed getter with sentinel defaults, so one
// comparison shows both the stored value and that no other type sees it.
public static class PreferenceValues
{
    public static void Set(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i:
                store.SetInt(key, i);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            case string s:
                store.SetString(key, s);
                break;
            default:
                throw new ArgumentException($"no preference type for {value.GetType()}", nameof(value));
        }
    }

    public static object[] ReadAll(IPreferenceStore store, string key) =>
        [store.GetInt(key, -1), store.GetFloat(key, -1f), store.GetString(key, "absent")];

    public static object[] Expected(object value) =>
        [value is int ? value : -1, value is float ? value : -1f, value is string ? value : "absent"];
}
