namespace Tarnwick.Services;
