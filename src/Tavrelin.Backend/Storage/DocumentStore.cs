namespace Tavrelin.Backend.Storage;

/// <summary>A class whose public properties are stored as JSON. A property added later starts at its default.</summary>
public interface IDocument
{
    /// <summary>The name it is stored under: unique, and never changed once released.</summary>
    static abstract string Kind { get; }
}

/// <summary>The documents that one event has read. Those that changed are written when the event commits.</summary>
public sealed class DocumentStore(Database database)
{
    readonly Dictionary<(string Kind, string Key), (object Document, string Json)> loaded = [];

    /// <summary>The document under <paramref name="key"/>; a new one, stored once it is changed, when there is none.</summary>
    public T Get<T>(string key = "") where T : class, IDocument, new() => Find<T>(key) ?? Track(key, new T(), stored: null);

    public T? Find<T>(string key) where T : class, IDocument
    {
        if (loaded.TryGetValue((T.Kind, key), out var entry))
            return (T)entry.Document;
        var json = database.Text("SELECT body FROM documents WHERE kind = $1 AND key = $2", T.Kind, key);
        return json is null ? null : Track(key, Json.Read<T>(json), json);
    }

    /// <summary>
    /// Takes a document that is not stored as if it were, such as what an account starts with: it is stored once it changes,
    /// and until then the same is made again wherever it is needed.
    /// </summary>
    public T Assume<T>(string key, T document) where T : class, IDocument => Track(key, document, stored: null);

    /// <summary>Stores a document, in place of any other under that key.</summary>
    public T Put<T>(string key, T document) where T : class, IDocument => Track(key, document, stored: "");

    public void Delete<T>(string key) where T : class, IDocument
    {
        loaded.Remove((T.Kind, key));
        database.Execute("DELETE FROM documents WHERE kind = $1 AND key = $2", T.Kind, key);
    }

    /// <summary>The key of every document of a kind. What is searched or ranked wants a table of its own instead.</summary>
    public List<string> Keys<T>() where T : class, IDocument
    {
        Flush();
        return database.Query("SELECT key FROM documents WHERE kind = $1 ORDER BY key", row => row.GetString(0), T.Kind);
    }

    internal void Flush()
    {
        foreach (var (id, (document, stored)) in loaded.ToList())
        {
            var json = Json.Write(document);
            if (json == stored)
                continue;
            database.Execute(
                "INSERT INTO documents (kind, key, body) VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET body = excluded.body",
                id.Kind, id.Key, json);
            loaded[id] = (document, json);
        }
    }

    T Track<T>(string key, T document, string? stored) where T : class, IDocument
    {
        loaded[(T.Kind, key)] = (document, stored ?? Json.Write(document));
        return document;
    }
}
