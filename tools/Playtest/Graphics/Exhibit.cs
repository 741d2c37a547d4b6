namespace Tarnwick.Playtest;

/// <summary>A template, or a bare picture, to be looked at.</summary>
public sealed record Exhibit(string Path, bool IsArt)
{
    /// <summary>A recipe to recolour it with.</summary>
    public string? Recolouring { get; init; }

    /// <summary>The template or picture at a path, or else all those whose paths begin with it.</summary>
    public static List<Exhibit> Find(string path)
    {
        path = path.Replace("content/", "").Replace(".json", "").Replace(".svg", "");
        List<(string Folder, Exhibit Exhibit)> all =
        [
            .. Content
                .ListResources(Template.Folder, ".json")
                .Select(found => (Template.Folder, new Exhibit(found, IsArt: false))),
            .. Content.ListResources("art", ".svg").Select(found => ("art", new Exhibit(found, IsArt: true))),
        ];
        var exact = all.Where(each => each.Exhibit.Path == path || $"{each.Folder}/{each.Exhibit.Path}" == path)
            .Take(1);
        var below = all.Where(each =>
            each.Exhibit.Path.StartsWith(path) || $"{each.Folder}/{each.Exhibit.Path}".StartsWith(path)
        );
        List<Exhibit> found = [.. (exact.Any() ? exact : below).Select(each => each.Exhibit)];
        return found.Count > 0 ? found : throw new ContentException(path, "no template or picture has this path");
    }

    /// <summary>The states of its motion; a single null if it has none.</summary>
    public IEnumerable<string?> States =>
        IsArt
        || Template.Load(Path).Prototype.GetInChildren<MotionPlayer>(includeInactive: true)?.Motion is not { } motion
            ? [null]
            : motion.States.Keys.Cast<string?>();

    /// <summary>Puts it at the origin, heading right. A bare picture is made to fit <paramref name="artSize"/>.</summary>
    public SceneObject Show(float artSize)
    {
        var shown = IsArt ? ShowArt(artSize) : ShowTemplate(artSize);
        if (Recolouring is not null && shown.GetInChildren<SpriteView>() is { } view)
            view.Palette = Palette.Load(Recolouring);
        return shown;
    }

    SceneObject ShowTemplate(float artSize)
    {
        var shown = Template.Load(Path).Instantiate(Vec3.Zero, Showground.Heading(new Vec2(1, 0)));
        shown.Active = true;
        foreach (var line in shown.GetAllInChildren<LineView>().Where(line => line.PointCount == 0))
            line.Points = [new(-artSize / 2, 0, 0), new(artSize / 2, artSize / 5, 0)];
        return shown;
    }

    SceneObject ShowArt(float size)
    {
        var sprite = Sprite.Load(Path);
        var box = sprite.Size * (size / MathF.Max(sprite.Size.x, sprite.Size.y));
        var offset = new Vec2((sprite.Pivot.x - 0.5f) * box.x, (sprite.Pivot.y - 0.5f) * box.y);
        var shown = new SceneObject(Path);
        shown.Add(
            new SpriteView
            {
                Sprite = sprite,
                Size = box.x,
                Offset = offset,
            }
        );
        return shown.Spawn();
    }
}
