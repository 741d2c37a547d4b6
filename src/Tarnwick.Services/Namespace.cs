namespace Tarnwick.Services;

public static class ServicesPlaceholder;
