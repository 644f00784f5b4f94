-- When a secret was last used, in Unix milliseconds, so that an unused resume token expires. The tokens there are count
-- from now.
ALTER TABLE secrets ADD COLUMN used INTEGER NOT NULL DEFAULT 0;
UPDATE secrets SET used = CAST(unixepoch('subsec') * 1000 AS INTEGER);

-- Wrong passwords slow sign-ins down instead of locking an address, and are counted in memory.
ALTER TABLE email_logins DROP COLUMN failures;
ALTER TABLE email_logins DROP COLUMN locked_until;
