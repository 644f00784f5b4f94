-- "folded" is the name in capitals, by which names are compared and searched. The rest of a guild is a document.
CREATE TABLE guilds (
    id     TEXT PRIMARY KEY,
    folded TEXT NOT NULL UNIQUE
);

-- The primary key keeps a player in one guild. A rival can be a member before having an account.
CREATE TABLE guild_members (
    player TEXT PRIMARY KEY,
    guild  TEXT NOT NULL REFERENCES guilds (id)
);
CREATE INDEX guild_members_by_guild ON guild_members (guild);

CREATE TABLE guild_requests (
    guild  TEXT NOT NULL REFERENCES guilds (id),
    player TEXT NOT NULL,
    PRIMARY KEY (guild, player)
);
CREATE INDEX guild_requests_by_player ON guild_requests (player);
