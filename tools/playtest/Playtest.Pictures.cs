namespace Playtesting;

public sealed partial class Playtest
{
    PictureWindow? _pictures;

    /// <summary>Saves a picture of the view as a PNG.</summary>
    public Playtest Shot(string path)
    {
        (_pictures ??= new PictureWindow()).Save(World, path);
        return this;
    }
}
