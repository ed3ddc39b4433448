namespace Pitchside.Shell.Host;

/// <summary>
/// Marks a static, parameterless method that registers screens with <see cref="ScreenGallery"/>. The gallery finds
/// these methods itself, so a new screen is listed by adding its own registration beside it, not by editing a list.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryRegistrationAttribute : Attribute;
