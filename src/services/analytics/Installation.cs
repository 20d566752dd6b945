namespace Shared;

/// <summary>The player's machine as analytics knows it: a random id made once for the installation and kept.</summary>
public static class Installation
{
    const string Key = "installation_id";

    public static string Id
    {
        get
        {
            var preferences = Preferences.Current;
            var id = preferences.GetString(Key);
            if (Guid.TryParse(id, out _))
                return id;
            id = Guid.NewGuid().ToString("N");
            preferences.SetString(Key, id);
            return id;
        }
    }
}
