namespace Desktop;

/// <summary>A framebuffer and the part of it that shows the view.</summary>
readonly record struct Surface(uint Framebuffer, ViewFrame View);
