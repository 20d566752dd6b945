namespace Playtesting;

public sealed partial class Playtest
{
    /// <summary>Saves a picture of the view as a PNG.</summary>
    public Playtest Shot(string path)
    {
        SharedPictures.Save(World, path);
        return this;
    }
}
