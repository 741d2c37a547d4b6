namespace Tarnwick.Ecs;
