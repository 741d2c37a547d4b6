/*
 * Declares an empty static class, with no members and no state.
 */
namespace Tarnwick.Ecs;

public static class Placeholder;
