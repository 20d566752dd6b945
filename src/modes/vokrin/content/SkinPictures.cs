using Art;

namespace Vokrin.Content;

/// <summary>
/// Films each skin's shop picture from the real model: the courier in that look, posed, in front of a camera of his
/// own that draws into the skin's picture. Once the pictures are drawn the portraits go, and the pictures stay.
/// </summary>
public sealed class SkinPictures : Component, IUpdate
{
    public const int Width = 256;
    public const int Height = 320;

    /// <summary>Frames that the cameras film before they are taken down.</summary>
    const int FramesToFilm = 10;

    /// <summary>Portraits start past the preview stage, so that they never share a camera's view.</summary>
    const int FirstSlot = 4;

    readonly List<Node> _portraits = [];
    int _framesLeft = FramesToFilm;

    protected override void OnStart()
    {
        var slot = FirstSlot;
        foreach (var skin in VokrinSkins.All)
        {
            var portrait = Node.Spawn(() => Portrait.Build(Cast.Vokrin, Width, Height, slot: slot));
            var film = portrait.Require<Portrait>();
            film.Figure.Skin.Mesh = skin.Model.Mesh;
            film.Figure.Skin.Material = skin.Design.Material;
            film.Camera.Target = (RenderTexture)skin.skinItemSprite!.Texture;
            _portraits.Add(portrait);
            slot++;
        }
    }

    public void Update()
    {
        if (_framesLeft <= 0 || --_framesLeft > 0)
            return;
        foreach (var portrait in _portraits)
            portrait.Destroy();
        _portraits.Clear();
    }
}
