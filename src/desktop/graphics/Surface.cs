namespace Desktop;

/// <summary>A framebuffer and the part of it that shows the view.</summary>
/// <param name="Multisampled">Whether it keeps several samples a pixel, to smooth edges.</param>
readonly record struct Surface(uint Framebuffer, ViewFrame View, bool Multisampled = false);
